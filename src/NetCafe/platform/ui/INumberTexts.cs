namespace NetCafe.Platform;

/// <summary>Makes the text of a format filled with one whole number, keeping those that come back.</summary>
internal interface INumberTexts
{
    string Format(string format, long n);
}
