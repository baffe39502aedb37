using System.Numerics;

namespace NetCafe.Platform;

/// <summary>A sprite drawn in the rectangle, tinted; hit by the pointer unless told otherwise.</summary>
internal sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The drawn fraction for filled images, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Nine-slice borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public override bool RaycastTarget { get; set; } = true;

    /// <summary>Makes the rectangle the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Transform.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    internal override Component CloneSettings() => CopyOf(this);

    internal override bool ResetFrom(Component source)
    {
        var from = (Image)source;
        Sprite = from.Sprite;
        Type = from.Type;
        FillMethod = from.FillMethod;
        FillFromEnd = from.FillFromEnd;
        FillAmount = from.FillAmount;
        SliceBorder = from.SliceBorder;
        PreserveAspect = from.PreserveAspect;
        ResetGraphicFrom(from);
        return true;
    }
}
