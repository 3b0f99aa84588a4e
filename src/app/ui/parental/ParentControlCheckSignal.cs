using System;
using Pello.Engine.Injection;

namespace OmbraKids.Zarn.Core;

/// <summary>Asks the parental control screen to guard an action: it runs only when the grown-up answers right.</summary>
public sealed class ParentControlCheckSignal : Signal<Action>
{
}
