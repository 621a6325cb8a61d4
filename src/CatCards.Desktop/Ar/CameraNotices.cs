namespace CatCards.Desktop.Ar;

/// <summary>The word-table keys of the notices the cameras give the user, kept together.</summary>
static class CameraNotices
{
    public const string Unplugged = "notice.camera.unplugged";
    public const string Ready = "notice.camera.ready";
}
