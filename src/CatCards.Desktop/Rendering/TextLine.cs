namespace CatCards.Desktop.Rendering;

// One laid-out line: the characters [Start, End) of the text and their width without trailing spaces.
readonly record struct TextLine(int Start, int End, float Width);
