using System.Numerics;
using CatCards.Engine.Rendering;

namespace CatCards.Content;

/// <summary>The app's icon for the desktop's menu: the British Blue's portrait in an orange badge.</summary>
public static class AppIcon
{
    const float DesignSize = 512f;

    /// <summary>Draws the icon at <paramref name="size"/> pixels square, transparent outside the badge.</summary>
    public static Bitmap Draw(int size)
    {
        var icon = new Bitmap(size, size);
        var painter = new Painter(icon, size / DesignSize);
        var centre = new Vector2(DesignSize / 2f);
        painter.Circle(centre, DesignSize / 2f - 4f, Palette.OrangeDeep);
        painter.Circle(centre, DesignSize / 2f - 22f, Palette.Orange);
        // The portrait fills its square to the edges; inside the badge it is cut to the inner disc.
        var cat = CatPictures.Draw(1, size);
        float inner = size * (0.5f - 22f / DesignSize);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float inside = Math.Clamp(inner - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                float alpha = cat.Pixels[i + 3] / 255f * inside;
                for (int c = 0; c < 3; c++)
                    icon.Pixels[i + c] = (byte)MathF.Round(cat.Pixels[i + c] * alpha + icon.Pixels[i + c] * (1f - alpha));
            }
        return icon;
    }
}
