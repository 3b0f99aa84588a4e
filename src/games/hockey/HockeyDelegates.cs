namespace Games.PelloHockey;

/// <summary>A countdown of the round ran out.</summary>
public delegate void TimerAction();

/// <summary>The object at the kick point was shot.</summary>
public delegate void ConveyorAction();

/// <summary>A shootable puck has waited too long.</summary>
public delegate void PackAction();

/// <summary>Something of <paramref name="type"/> entered the gate.</summary>
public delegate void GateEvents(PuckController.TypeObject type);

/// <summary>The penguin's events; none is raised.</summary>
public delegate void PenguinEvents();
