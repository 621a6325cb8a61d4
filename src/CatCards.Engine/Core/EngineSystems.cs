using CatCards.Engine.Animation;
using CatCards.Engine.Physics;
using CatCards.Engine.Tracking;

namespace CatCards.Engine.Core;

/// <summary>Registers the engine's own frame systems on a game, in frame order: card tracking, animation, then physics.</summary>
public static class EngineSystems
{
    /// <summary>Adds the card tracking, animation and physics systems to <paramref name="game"/>; hosts call it once after creating the game.</summary>
    public static void AddTo(Game game)
    {
        game.AddSystem(new CardTrackingSystem(game));
        game.AddSystem(new AnimationSystem());
        game.AddSystem(new PhysicsSystem());
    }
}
