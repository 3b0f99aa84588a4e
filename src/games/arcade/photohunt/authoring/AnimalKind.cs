namespace Zarn.Rook;

/// <summary>One kind of animal as authored: its template's name, its drawing's piece, its type, and what its photo pays.</summary>
internal sealed record AnimalKind(string Name, string Look, vq_photoAnimal.eAnimal Type, int Points = AnimalTemplates.Points, float Seconds = 0);
