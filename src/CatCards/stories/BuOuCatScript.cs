using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the BuOu cat's trigger: ends the run when it meets the portal tagged as the way home.</summary>
public sealed class BuOuCatScript : Component, ITriggerEnterHandler
{
    BuOuScript buOuScript = null!;

    protected override void OnCreate() => buOuScript = Object.RequireParent().Require<BuOuScript>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "ChuanSongMenChu7") buOuScript.Close();
    }
}
