using CatCards.Engine.Rendering;

namespace CatCards.Engine.Services;

/// <summary>
/// One video file decoded for one player: pictures into <see cref="Texture"/>, sound to the sound device. Decoding
/// may run on other threads; every member is called on the main thread, and <see cref="Update"/> once a frame.
/// </summary>
public interface IVideoStream : IDisposable
{
    /// <summary>The newest picture; its size is the video's once prepared.</summary>
    ITexture Texture { get; }

    /// <summary>
    /// Starts reading the file at <paramref name="url"/>, forgetting any other file. <see cref="IsPrepared"/> turns true
    /// once its picture size, length and frame rate are known; a file that cannot be read never prepares.
    /// </summary>
    void Prepare(string url);

    /// <summary>True once the file is read and ready to play; false again after <see cref="Stop"/>.</summary>
    bool IsPrepared { get; }

    /// <summary>Starts or resumes playback; asked before preparation is done, playback begins once it is.</summary>
    void Play();

    /// <summary>Holds the picture and the position.</summary>
    void Pause();

    /// <summary>Ends playback, forgets the preparation and returns to the start.</summary>
    void Stop();

    /// <summary>True from <see cref="Play"/> until paused, stopped or at the end.</summary>
    bool IsPlaying { get; }

    /// <summary>Playback position in seconds; the length once the end is reached.</summary>
    double Time { get; set; }

    /// <summary>Length in seconds, 0 until prepared.</summary>
    double Length { get; }

    /// <summary>Pictures per second, 0 until prepared.</summary>
    float FrameRate { get; }

    /// <summary>Loudness of the sound, 0 to 1.</summary>
    float Volume { set; }

    /// <summary>Called once a frame on the main thread with the real seconds since the last frame.</summary>
    void Update(float seconds);
}
