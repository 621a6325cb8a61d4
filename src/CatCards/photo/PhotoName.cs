namespace CatCards.Photo;

/// <summary>The name a photo is saved under: day of the month, hour, minute and second, unpadded, as in image51437.jpg.</summary>
public static class PhotoName
{
    /// <summary>The name for a photo taken at <paramref name="time"/>.</summary>
    public static string At(DateTime time) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "image{0}{1}{2}{3}.jpg", time.Day, time.Hour, time.Minute, time.Second);
}
