namespace NetCafe.Platform;

/// <summary>
/// Fades a subtree: its alpha multiplies everything drawn below it. With <see cref="BlocksInput"/>
/// off nothing in the subtree is hit by the pointer; alpha 0 alone does not stop hits.
/// </summary>
internal sealed class FadeGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool BlocksInput { get; set; } = true;

    /// <summary>A notice's fade: whole until the last <paramref name="fadeSeconds"/> of the time it has left, then down to nothing.</summary>
    public void FadeOut(float secondsLeft, float fadeSeconds) => Alpha = secondsLeft < fadeSeconds ? secondsLeft / fadeSeconds : 1f;

    internal override Component CloneSettings() => CopyOf(this);

    internal override bool ResetFrom(Component source)
    {
        var from = (FadeGroup)source;
        Alpha = from.Alpha;
        BlocksInput = from.BlocksInput;
        return true;
    }
}
