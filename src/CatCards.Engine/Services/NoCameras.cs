namespace CatCards.Engine.Services;

/// <summary>A machine without cameras, or with the camera turned off: permission is refused and no device is listed.</summary>
public sealed class NoCameras : ICameraService
{
    /// <inheritdoc/>
    public CameraPermission RequestPermission() => CameraPermission.Immediate(false);

    /// <inheritdoc/>
    public IReadOnlyList<string> Devices => [];

    /// <inheritdoc/>
    public ICameraFeed Open(string device, int width, int height, int fps) =>
        throw new InvalidOperationException("There is no camera.");

    /// <inheritdoc/>
    public string NameOf(string device) => device;

    /// <inheritdoc/>
    public void Choose(string device, bool mirror) { }

    /// <inheritdoc/>
    public bool ChosenByCommandLine => false;

    /// <inheritdoc/>
    public bool Mirror => false;
}
