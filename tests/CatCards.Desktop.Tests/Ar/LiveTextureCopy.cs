using CatCards.Desktop.Rendering;

namespace CatCards.Desktop.Tests.Ar;

// What a renderer sees of a live texture's newest frame, copied out for the tests to look at.
static class LiveTextureCopy
{
    public static bool CopyFrame(this ILiveTexture live, byte[] destination) =>
        live.UseFrame(destination.Length, static (pixels, into) => pixels.CopyTo(into), destination);
}
