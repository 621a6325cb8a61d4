namespace CatCards.Desktop.Ar;

/// <summary>
/// A webcam's learnt lens in the progress store: under "LensK1:" and the device's name, the radial term in
/// ten-thousandths; 0, as for a key never written, means not learnt yet, so a straight lens is learnt again.
/// </summary>
static class WebcamLens
{
    const double Unit = 10000;

    public static string Key(string device) => "LensK1:" + device;

    public static int Stored(double k1) => (int)Math.Round(k1 * Unit, MidpointRounding.AwayFromZero);

    public static double? Read(int stored) => stored == 0 ? null : stored / Unit;
}
