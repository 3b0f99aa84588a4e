namespace Tolvo.Audio;

/// <summary>Groups named by <see cref="StreamGroup"/> instead of their index.</summary>
public static class AudioHandlerExtensions
{
    public static AudioStreamContainer Container(this StreamGroup type) => AudioController.GetGroup(type);

    public static AudioHandler Group(this AudioHandler request, StreamGroup group) => request.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler request, StreamGroup group) => request.Group((int)group);
}
