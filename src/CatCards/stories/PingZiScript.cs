using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the JinJianCeng cat's bottle: ends the run when the bottle meets the exit portal.</summary>
public sealed class PingZiScript : Component, ITriggerEnterHandler
{
    JinJianCengScript jinJianCengScript = null!;

    protected override void OnStart() =>
        jinJianCengScript = Object.RequireParent().RequireParent().RequireParent().Require<JinJianCengScript>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "ChuanSongMenChu5") jinJianCengScript.StopAnimator();
    }
}
