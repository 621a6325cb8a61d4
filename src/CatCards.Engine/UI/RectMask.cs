using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>Clips drawing and pointer hits of the object's children to its rectangle.</summary>
public sealed class RectMask : Component { }
