namespace NetCafe.AssetGen;

// Nine-slice border in pixels; None for sprites that are only drawn at their own size.
readonly record struct Slice(int Left, int Top, int Right, int Bottom)
{
    public static readonly Slice None = new(0, 0, 0, 0);

    public static Slice Uniform(int px) => new(px, px, px, px);

    public override string ToString() =>
        this == None ? "—"
        : Left == Top && Top == Right && Right == Bottom ? $"{Left}"
        : $"{Left} / {Top} / {Right} / {Bottom}";
}
