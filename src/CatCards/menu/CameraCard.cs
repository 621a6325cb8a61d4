using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Menu;

/// <summary>
/// The camera set-up card over the select panel, opened by its camera button: the webcams found and the virtual desk
/// to choose from, a mirror switch and the chosen camera's live picture. The choice is kept in the progress store and
/// applied when the menu starts, unless the command line named a camera for this run. The close button, the back
/// key and a tap beside the card close it.
/// </summary>
public sealed class CameraCard : Component
{
    /// <summary>The stored camera: 0 none chosen, 1 the virtual desk, 2 + N the webcam /dev/videoN.</summary>
    public const string DeviceKey = "CameraDevice";

    /// <summary>The stored mirror switch: 1 on.</summary>
    public const string MirrorKey = "CameraMirror";

    const string Virtual = "virtual";
    const string Webcam = "/dev/video";

    public Button[] choices = [];
    public Text[] choiceLabels = [];
    public Image[] choiceFaces = [];
    public Text mirrorLabel = null!;
    public Text note = null!;
    public RawImage preview = null!;
    public Color chosenFace, otherFace;
    UiGroup group = null!;
    RawImage photoPicture = null!;
    string[] shown = [];

    protected override void OnCreate()
    {
        group = Object.Require<UiGroup>();
        photoPicture = Scene.RequirePath("Canvas/CameraImage").Require<RawImage>();
        Object.RequireParent().AttachButton("CameraButton", CameraButtonOnClick);
        Object.AttachButton("Box/CloseButton", CloseButtonOnClick);
        Object.AttachButton("Veil", CloseButtonOnClick);
        Object.AttachButton("Box/MirrorButton", MirrorButtonOnClick);
        for (int i = 0; i < choices.Length; i++)
        {
            int slot = i;
            choices[i].Click += () => Choose(slot);
        }
        ApplyStored();
    }

    /// <summary>True while the card is open.</summary>
    public bool IsOpen => group.BlocksRaycasts;

    /// <summary>Opens the card with the cameras found now.</summary>
    public void CameraButtonOnClick()
    {
        PanelFade.In(group);
        Refresh();
    }

    /// <summary>Closes the card.</summary>
    public void CloseButtonOnClick() => PanelFade.Out(group);

    /// <summary>Turns the mirror switch over and keeps it.</summary>
    public void MirrorButtonOnClick()
    {
        Settings.SetInt(MirrorKey, Mirrored ? 0 : 1);
        if (Cameras.Devices.Count > 0) Cameras.Choose(Cameras.Devices[0], Mirrored);
        Refresh();
    }

    protected override void OnUpdate()
    {
        // The photo background's camera is the chosen one: the card shows its picture rather than opening it twice.
        if (IsOpen) preview.Texture = photoPicture.Texture;
    }

    Engine.Services.ICameraService Cameras => Game.Services.Cameras;

    bool Mirrored => Settings.GetInt(MirrorKey) == 1;

    void ApplyStored()
    {
        var devices = Cameras.Devices;
        if (devices.Count == 0) return;
        string stored = Decode(Settings.GetInt(DeviceKey));
        bool keep = Cameras.ChosenByCommandLine || !devices.Contains(stored);
        Cameras.Choose(keep ? devices[0] : stored, Mirrored);
    }

    void Choose(int slot)
    {
        string device = shown[slot];
        if (Encode(device) is { } code) Settings.SetInt(DeviceKey, code);
        // The photo background, and with it the preview, follows the chosen camera by itself.
        Cameras.Choose(device, Mirrored);
        Refresh();
    }

    // Webcams by number, a video file after them, the virtual desk last, the one in use marked.
    void Refresh()
    {
        var devices = Cameras.Devices;
        shown = [.. devices.OrderBy(d => d == Virtual).ThenBy(d => d.Length).ThenBy(d => d, StringComparer.Ordinal).Take(choices.Length)];
        for (int i = 0; i < choices.Length; i++)
        {
            bool used = i < shown.Length;
            choices[i].Object.SetActive(used);
            if (!used) continue;
            // A webcam goes by its own name in every language.
            var label = choiceLabels[i].Object.Require<Wording>();
            label.Show(shown[i] == Virtual ? CameraTexts.VirtualDesk : "");
            if (shown[i] != Virtual) choiceLabels[i].Value = Cameras.NameOf(shown[i]);
            choiceFaces[i].Color = devices.Count > 0 && shown[i] == devices[0] ? chosenFace : otherFace;
        }
        note.Object.Require<Wording>().Show(devices.Any(d => d.StartsWith(Webcam, StringComparison.Ordinal)) ? "" : CameraTexts.NoWebcam);
        mirrorLabel.Object.Require<Wording>().Show(Mirrored ? CameraTexts.MirrorOn : CameraTexts.MirrorOff);
    }

    static int? Encode(string device)
    {
        if (device == Virtual) return 1;
        if (device.StartsWith(Webcam, StringComparison.Ordinal) && int.TryParse(device.AsSpan(Webcam.Length), out int index)) return 2 + index;
        return null;
    }

    static string Decode(int code) => code switch
    {
        1 => Virtual,
        >= 2 => Webcam + (code - 2),
        _ => "",
    };
}
