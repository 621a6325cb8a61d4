/*
 * Stands in for the camera service with a fixed list of device names, and remembers the choice,
 * the mirror setting and each opening so that tests can read them back.
 */
using CatCards.Engine.Services;

namespace CatCards.Tests.Menu;

/// <summary>Cameras as a machine with webcams lists them; opening one records it and gives a feed that shows nothing.</summary>
sealed class FakeCameras(params string[] found) : ICameraService
{
    string? chosen;

    public List<string> Opened { get; } = [];

    public bool ChosenByCommandLine { get; init; }

    public bool Mirror { get; private set; }

    /// <summary>
    /// The chosen device moves to the front and the rest keep their order: choosing "virtual" out
    /// of video0, video2, virtual gives virtual, video0, video2. A chosen name missing from the
    /// list would still come first.
    /// </summary>
    public IReadOnlyList<string> Devices => chosen == null ? found : [chosen, .. found.Where(d => d != chosen)];

    public CameraPermission RequestPermission() => CameraPermission.Immediate(true);

    public ICameraFeed Open(string device, int width, int height, int fps)
    {
        Opened.Add(device);
        return new Feed(device);
    }

    public string NameOf(string device) => device == "/dev/video0" ? "Integrated Camera (/dev/video0)" : device;

    /// <summary>
    /// Only notes the choice; nothing is opened until the caller asks for Open.
    /// </summary>
    public void Choose(string device, bool mirror) => (chosen, Mirror) = (device, mirror);

    sealed class Feed(string device) : ICameraFeed
    {
        public string Device => device;
        public bool IsPlaying { get; private set; }
        public int Width => 1280;
        public int Height => 720;
        public void Play() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
    }
}
