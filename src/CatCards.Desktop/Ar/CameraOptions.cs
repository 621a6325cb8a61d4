namespace CatCards.Desktop.Ar;

/// <summary>The camera choices of the command line.</summary>
/// <param name="Camera">"virtual", a webcam number or "file:PATH", put first in the device list; null lists the webcams first.</param>
/// <param name="NoCamera">Refuse the camera permission and open no webcam; the AR scene still has the virtual camera.</param>
/// <param name="Synchronous">Read and track each camera picture on the main thread between frames, so fixed-step and headless runs repeat exactly.</param>
public sealed record CameraOptions(string? Camera = null, bool NoCamera = false, bool Synchronous = false);
