using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Services;
using CatCards.Engine.UI;

namespace CatCards.Photo;

/// <summary>Starts the device camera when the menu scene starts and shows its picture in a raw image behind the menu.</summary>
public sealed class TakePhoto : Component
{
    public RawImage rawImage = null!;
    ICameraFeed? webCamTexture;
    Vector2 resolution = new(1280, 720);
    int fps = 60;
    CameraPermission? permission;

    protected override void OnStart() => OpenBGCamera();

    // The camera routine: it waits across frames for the permission answer, then starts the first camera.
    void OpenBGCamera()
    {
        Log.Info("Test");
        permission = Game.Services.Cameras.RequestPermission();
        ContinueWhenAnswered();
    }

    protected override void OnUpdate()
    {
        if (permission != null) ContinueWhenAnswered();
        // Another camera chosen in the camera set-up: the routine runs again for it.
        else if (webCamTexture != null && Game.Services.Cameras.Devices is { Count: > 0 } devices && devices[0] != webCamTexture.Device) OpenBGCamera();
    }

    void ContinueWhenAnswered()
    {
        if (!permission!.Answered) return;
        bool granted = permission.Granted;
        permission = null;
        if (!granted) return;
        webCamTexture?.Stop();
        var cameras = Game.Services.Cameras;
        if (cameras.Devices.Count == 0) return;
        webCamTexture = cameras.Open(cameras.Devices[0], (int)resolution.X, (int)resolution.Y, fps);
        rawImage.Texture = webCamTexture;
        webCamTexture.Play();
    }
}
