using System.Text.Json.Serialization;

namespace CatCards.Desktop.Tracking;

/// <summary>One image's entry in the track command's JSON output.</summary>
sealed record ImageResult(
    [property: JsonPropertyName("image")] string Image,
    [property: JsonPropertyName("cards")] List<CardResult> Cards,
    [property: JsonPropertyName("error")] string? Error);

/// <summary>One card found in an image, as written by the track command.</summary>
sealed record CardResult(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("corners")] double[][] Corners,
    [property: JsonPropertyName("pose")] PoseResult Pose);

/// <summary>A card's pose as written by the track command.</summary>
sealed record PoseResult(
    [property: JsonPropertyName("rotation")] double[] Rotation,
    [property: JsonPropertyName("translation")] double[] Translation);
