namespace CatCards.Words;

// The Chinese (Simplified) lines, short and plain for a child of four to eight; the policy for the grown-ups.
static class ChineseWords
{
    public static readonly Dictionary<string, string> Lines = new()
    {
    };
}
