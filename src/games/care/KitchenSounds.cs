namespace Games.Care;

/// <summary>The kitchen's voice lines: what Pello asks for at each step and his praise once it is done, and what the kettle and the bell say when touched.</summary>
public static class KitchenSounds
{
    public const string Music = CareScene.Music;

    public const string Jar = "kitchen_jar";
    public const string JarDone = "kitchen_jar_done";
    public const string Stove = "kitchen_stove";
    public const string StoveDone = "kitchen_stove_done";
    public const string Ladle = "kitchen_ladle";
    public const string LadleDone = "kitchen_ladle_done";
    public const string Spoon = "kitchen_spoon";
    public const string SpoonDone = "kitchen_spoon_done";
    public const string Plate = "kitchen_plate";
    public const string Sponge = "kitchen_sponge";
    public const string Sink = "kitchen_sink";
    public const string Rag = "kitchen_rag";
    public const string PlateDone = "kitchen_plate_done";
    public const string Cups = "kitchen_cups";
    public const string CupsDone = "kitchen_cups_done";
    public const string Kettle = "kitchen_kettle";
    public const string Bell = "kitchen_bell";

    public static readonly string[] Voices = [Jar, JarDone, Stove, StoveDone, Ladle, LadleDone, Spoon, SpoonDone, Plate, Sponge, Sink, Rag, PlateDone, Cups, CupsDone, Kettle, Bell];
}
