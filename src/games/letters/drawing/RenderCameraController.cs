using Minigames.Common;

namespace Letters;

/// <summary>
/// The painter of one drawing surface of the letters game: the strokes of the shared painter, by the line brush or
/// the repeat brush, into the surface it was given.
/// </summary>
public sealed class RenderCameraController : DrawingCameraController
{
}
