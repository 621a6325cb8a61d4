namespace CatCards.Engine.Physics;

/// <summary>A component told when another collider starts to overlap a collider of its object (at least one of them a trigger).</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called once per start of an overlap with <paramref name="other"/>, the collider of the other object.</summary>
    void OnTriggerEnter(Collider other);
}
