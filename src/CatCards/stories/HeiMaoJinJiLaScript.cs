using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the HeiMaoJinJiLa cat: forwards its clip's portal events to the story controller on its parent.</summary>
public sealed class HeiMaoJinJiLaScript : Component
{
    HeiMaoJinJiLaAnimatorController heiMaoJinJiLaAnimatorController = null!;

    protected override void OnCreate() => heiMaoJinJiLaAnimatorController = Object.RequireParent().Require<HeiMaoJinJiLaAnimatorController>();

    public void CloseChuanSongMenRu() => heiMaoJinJiLaAnimatorController.CloseChuanSongMenRu();

    public void OpenChuanSongMenChu() => heiMaoJinJiLaAnimatorController.OpenChuanSongMenChu();
}
