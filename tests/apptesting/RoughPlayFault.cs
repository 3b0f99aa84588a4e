using System;

namespace Pello.AppTesting;

/// <summary>A check of rough play that failed: the message gives the seed, the frame, what failed and the steps before.</summary>
public sealed class RoughPlayFault(string message) : Exception(message);
