/*
 * Where text sits in its rectangle; zero is UpperLeft, but Text starts at MiddleCenter.
 */
namespace NetCafe.Platform;

internal enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
