using CatCards.Engine.Core;

namespace CatCards.Engine.UI;

/// <summary>
/// Draws its object and everything under it over the 3D scene although its canvas goes under it, so that controls
/// stay in front of a model that grows across them. It changes only the drawing order, not what takes the pointer.
/// </summary>
public sealed class OverWorld : Component { }
