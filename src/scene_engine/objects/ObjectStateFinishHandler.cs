namespace Vyr.Objects;

/// <summary>An object of a care scene reports that one of its states finished.</summary>
public delegate void ObjectStateFinishHandler(string objectId, string stateId);

/// <summary>A state reports its own finish by its id.</summary>
public delegate void StateFinishHandler(string stateId);
