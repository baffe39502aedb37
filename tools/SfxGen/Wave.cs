/*
 * Selects the curve Synth.Shape computes; Square is its fallback case.
 */
namespace NetCafe.SfxGen;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
}
