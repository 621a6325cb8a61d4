using System.Text;

namespace CatCards.Desktop.Cards;

/// <summary>A hash of a string that is the same in every process (string.GetHashCode is randomised per run).</summary>
static class StableHash
{
    /// <summary>32-bit FNV-1a over the UTF-8 bytes of the text.</summary>
    public static int Of(string text)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }
}
