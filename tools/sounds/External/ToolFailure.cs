using System;

namespace Pello.Sounds;

/// <summary>A sound program failed or is missing; the message says which and with what words.</summary>
public sealed class ToolFailure(string message) : Exception(message);
