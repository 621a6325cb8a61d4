namespace CatCards.Fish;

/// <summary>Uniform draws between two bounds with both ends included, as the shoal's spawn places and sizes need.</summary>
public static class RandomRange
{
    // 2^24 steps: every step is a distinct float in [0, 1], and the last one is exactly 1.
    const int Steps = 1 << 24;

    /// <summary>A value drawn uniformly from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(this Random random, float min, float max) =>
        min + (max - min) * (random.Next(Steps + 1) / (float)Steps);
}
