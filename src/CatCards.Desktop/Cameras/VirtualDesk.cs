using CatCards.Desktop.Tracking;
using OpenCvSharp;

namespace CatCards.Desktop.Cameras;

/// <summary>
/// A camera looking down at a wooden desk on which cards are placed, straight down or pitched forward like a webcam
/// on a stand in front of the desk, rendered in true perspective with light sensor noise and vignetting. Knows the
/// exact corners and pose of every card for tests.
/// </summary>
public sealed class VirtualDesk : ICameraSource
{
    readonly Dictionary<string, Mat[]> mipsById = [];
    readonly Dictionary<string, double> aspectById = [];
    readonly List<PlacedCard> placed = [];
    readonly Mat wood, vignette, noise, canvas = new();
    readonly DeskView view;
    readonly int seed;
    int frameIndex;
    double noiseLevel = 2.5;
    bool stale = true, noiseMade;
    readonly Random shifts;

    /// <summary>Builds the desk for the given deck.</summary>
    /// <param name="deck">Every card's id and art picture (BGR).</param>
    /// <param name="seed">Seed of the wood grain and the sensor noise.</param>
    /// <param name="frameSize">Picture size; 1280 x 720 unless given.</param>
    /// <param name="horizontalFovDegrees">The camera's horizontal field of view.</param>
    /// <param name="cameraHeight">Height of the camera above the desk, in card widths.</param>
    /// <param name="pitchDegrees">How far the camera leans forward from looking straight down.</param>
    public VirtualDesk(IEnumerable<(string id, Mat art)> deck, int seed = 1, Size? frameSize = null,
        double horizontalFovDegrees = 60, double cameraHeight = 5.5, double pitchDegrees = 0)
    {
        FrameSize = frameSize ?? new Size(1280, 720);
        view = new DeskView(CameraIntrinsics.ForFieldOfView(FrameSize, horizontalFovDegrees), cameraHeight, pitchDegrees);
        this.seed = seed;
        shifts = new Random(seed);
        foreach (var (id, art) in deck) AddCard(id, art);
        wood = DeskSurface.Wood(view, FrameSize, seed);
        vignette = DeskSurface.Vignette(FrameSize);
        noise = new Mat(FrameSize, MatType.CV_8UC3);
    }

    /// <inheritdoc />
    public string Name => "Virtual desk";

    /// <inheritdoc />
    public Size FrameSize { get; }

    /// <summary>The camera model the desk is rendered with.</summary>
    public CameraIntrinsics Camera => view.Camera;

    /// <summary>Standard deviation of the sensor noise in grey levels.</summary>
    public double NoiseLevel
    {
        get => noiseLevel;
        set
        {
            noiseLevel = value;
            noiseMade = false;
        }
    }

    /// <summary>The cards on the desk, bottom first.</summary>
    public IReadOnlyList<PlacedCard> Cards => placed;

    /// <summary>True when the desk has the pictures of this card.</summary>
    public bool Knows(string id) => mipsById.ContainsKey(id);

    /// <summary>Keeps a card's pictures (from its art, BGR, which the caller still owns) so it can be placed; a known card is left as it is.</summary>
    public void AddCard(string id, Mat art)
    {
        if (mipsById.ContainsKey(id)) return;
        mipsById[id] = Mips(art);
        aspectById[id] = art.Height / (double)art.Width;
    }

    /// <summary>Puts a card on the desk, or moves it there if it already lies on it; it ends up on top.</summary>
    public void Place(PlacedCard card)
    {
        if (!mipsById.ContainsKey(card.Id)) throw new ArgumentException($"Unknown card \"{card.Id}\".", nameof(card));
        Remove(card.Id);
        placed.Add(card);
        stale = true;
    }

    /// <summary>Lifts a card off the desk; returns false if it was not there.</summary>
    public bool Remove(string id)
    {
        if (placed.RemoveAll(c => c.Id == id) == 0) return false;
        stale = true;
        return true;
    }

    /// <summary>Clears the desk.</summary>
    public void Clear()
    {
        placed.Clear();
        stale = true;
    }

    /// <inheritdoc />
    public bool Read(Mat frame)
    {
        if (stale)
        {
            wood.CopyTo(canvas);
            foreach (var card in placed)
                Draw(card);
            Cv2.Multiply(canvas, vignette, canvas, 1.0 / 255);
            stale = false;
        }
        if (noiseLevel <= 0) canvas.CopyTo(frame);
        else if (!noiseMade)
        {
            // The first picture draws the field from its own seed; the later ones read it from elsewhere.
            new RNG((ulong)(uint)seed << 32 | (uint)frameIndex)
                .Fill(noise, DistributionType.Normal, new Scalar(128, 128, 128), new Scalar(noiseLevel, noiseLevel, noiseLevel));
            noiseMade = true;
            AddNoise(frame, 0, 0);
        }
        // Not from the picture's own seed: those of pictures in a row would step the field along at a steady
        // speed, which a tracker follows as motion.
        else AddNoise(frame, shifts.Next(FrameSize.Width), shifts.Next(FrameSize.Height));
        frameIndex++;
        return true;
    }

    // Adds the noise field read from (dx, dy) on, wrapping round its edges: every pixel gets a different sample each
    // picture, for a fraction of what drawing a new field would cost (as much as the rest of the picture).
    void AddNoise(Mat frame, int dx, int dy)
    {
        frame.Create(FrameSize, MatType.CV_8UC3);
        int w = FrameSize.Width, h = FrameSize.Height;
        foreach (var (x, fieldX, width) in (ReadOnlySpan<(int, int, int)>)[(0, dx, w - dx), (w - dx, 0, dx)])
            foreach (var (y, fieldY, height) in (ReadOnlySpan<(int, int, int)>)[(0, dy, h - dy), (h - dy, 0, dy)])
            {
                if (width == 0 || height == 0) continue;
                using var to = frame[new Rect(x, y, width, height)];
                using var lit = canvas[new Rect(x, y, width, height)];
                using var field = noise[new Rect(fieldX, fieldY, width, height)];
                Cv2.AddWeighted(lit, 1, field, 1, -128, to);
            }
    }

    /// <summary>The exact corners and pose of a card on the desk, in the tracker's conventions; null if it is not placed.</summary>
    public CardDetection? GroundTruth(string id)
    {
        var card = placed.Find(c => c.Id == id);
        if (card == null) return null;
        var placement = PlacementOf(card);
        return new CardDetection(id, placement.Corners(view), placement.RodriguesRotation, placement.Translation);
    }

    /// <summary>
    /// The desk point seen at a screen pixel, where its ray meets the desk: card widths from the point seen at the
    /// picture centre, x right and y towards the camera.
    /// </summary>
    public Point2d ScreenToDesk(Point2f screen)
    {
        var desk = view.ScreenToDesk(screen);
        return new Point2d(desk.Item0, desk.Item1);
    }

    /// <summary>The screen pixel where a desk point (card widths from the point seen at the picture centre) appears.</summary>
    public Point2f DeskToScreen(Point2d desk) => view.Project(view.PointToCamera(new Vec3d(desk.X, desk.Y, 0)));

    DeskCardPlacement PlacementOf(PlacedCard card) => new(card, view, aspectById[card.Id]);

    void Draw(PlacedCard card)
    {
        var corners = PlacementOf(card).Corners(view);
        var mips = mipsById[card.Id];
        double shown = Math.Max(Points.Distance(corners[0], corners[1]), Points.Distance(corners[3], corners[2]));
        // The smallest level still sharper than the screen keeps the warp from aliasing.
        var art = mips.LastOrDefault(m => m.Width >= shown * 1.5) ?? mips[0];
        // Only the box around the card is warped: the rest of the picture would map outside the art and stay as it is.
        var box = Cv2.BoundingRect(corners);
        box.Inflate(2, 2);
        box &= new Rect(0, 0, canvas.Width, canvas.Height);
        if (box.Width <= 0 || box.Height <= 0) return;
        var inBox = Array.ConvertAll(corners, c => new Point2f(c.X - box.X, c.Y - box.Y));
        using var homography = Cv2.GetPerspectiveTransform(
            [new(-0.5f, -0.5f), new(art.Width - 0.5f, -0.5f), new(art.Width - 0.5f, art.Height - 0.5f), new(-0.5f, art.Height - 0.5f)],
            inBox);
        using var target = canvas[box];
        Cv2.WarpPerspective(art, target, homography, box.Size, InterpolationFlags.Linear, BorderTypes.Transparent);
    }

    // From half the art's size down: a card shown wider than that is so close that its picture fills the frame,
    // and the full-size copies of a whole deck would be most of the desk's memory.
    static Mat[] Mips(Mat art)
    {
        var levels = new List<Mat> { art.Resize(new Size(), 0.5, 0.5, InterpolationFlags.Area) };
        for (int width = levels[0].Width; width > 64; width /= 2)
            levels.Add(levels[^1].Resize(new Size(), 0.5, 0.5, InterpolationFlags.Area));
        return [.. levels];
    }

    public void Dispose()
    {
        foreach (var level in mipsById.Values.SelectMany(m => m)) level.Dispose();
        wood.Dispose();
        vignette.Dispose();
        noise.Dispose();
        canvas.Dispose();
    }
}
