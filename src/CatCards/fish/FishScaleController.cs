/*
 * Reaches one nested node in each tang by child index alone and overwrites its scale, so the order
 * and depth of the children under "BlueTangs" and "YellowTangs" must match the indices used here.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Fish;

/// <summary>Gives each of the card's placed tangs, twenty blue and ten yellow, its own size, drawn once at start.</summary>
public sealed class FishScaleController : Component
{
    SceneObject[] blueFishs = [];
    SceneObject[] yellowFishs = [];
    float sceleNum;

    protected override void OnStart()
    {
        blueFishs = new SceneObject[20];
        yellowFishs = new SceneObject[10];
        var blue = Object.RequireChild("BlueTangs");
        for (int i = 0; i < 20; i++)
        {
            // One draw serves all three axes, so a fish grows without being stretched.
            sceleNum = Random.Range(1.3f, 2f);
            blueFishs[i] = blue.GetChild(i).GetChild(1).GetChild(0);
            blueFishs[i].LocalScale = new Vector3(sceleNum);
        }
        var yellow = Object.RequireChild("YellowTangs");
        for (int i = 0; i < 10; i++)
        {
            // Yellow tangs nest their scaled node one level deeper than the blue ones, hence the
            // extra step down.
            yellowFishs[i] = yellow.GetChild(i).GetChild(1).GetChild(0).GetChild(0);
            sceleNum = Random.Range(1.3f, 2f);
            yellowFishs[i].LocalScale = new Vector3(sceleNum);
        }
    }
}
