namespace Pello.Engine;

/// <summary>Saves what the window shows. The host writes the file once the frame is presented.</summary>
public interface IScreenCapture
{
    /// <summary>Captures the screen into a PNG file at <paramref name="path"/>, <paramref name="scale"/> times the window's pixel size.</summary>
    void Capture(string path, int scale);
}
