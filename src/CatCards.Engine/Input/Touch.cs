using System.Numerics;

namespace CatCards.Engine.Input;

/// <summary>One finger on the screen: positions in screen pixels, origin bottom left, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
