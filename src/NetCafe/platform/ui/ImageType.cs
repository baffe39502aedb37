namespace NetCafe.Platform;

internal enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a fraction of the sprite is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
