namespace NetCafe;

/// <summary>
/// An open cell as the open list's sort sees it: its path cost beside its grid indices. Eight bytes and no
/// reference, so the sort moves it without the collector's bookkeeping.
/// </summary>
internal readonly record struct 开放项(float 消耗, short x, short y);
