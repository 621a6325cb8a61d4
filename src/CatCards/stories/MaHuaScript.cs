using CatCards.Engine.Core;
using CatCards.Engine.Physics;

namespace CatCards.Stories;

/// <summary>On the snack the HeiMaoJinJiLa cat carries: ends the run when it meets the exit portal.</summary>
public sealed class MaHuaScript : Component, ITriggerEnterHandler
{
    public HeiMaoJinJiLaAnimatorController heiMaoJinJiLaController = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "ChuanSongMenChu2") heiMaoJinJiLaController.CloseModel();
    }
}
