using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>One instrument's part, with the mixer settings it starts with (MIDI controller values).</summary>
public sealed record TuneTrack(string Name, int Program, bool Drums, int Volume, int Pan, int Reverb, int Chorus, IReadOnlyList<TuneNote> Notes);
