namespace CatCards.Desktop.Ar;

/// <summary>The notices the cameras give the user, kept together.</summary>
static class CameraNotices
{
    public const string Unplugged = "The camera stopped sending pictures, so here is the virtual desk.";
    public const string Ready = "A camera is ready: choose it with the camera button.";
}
