using System.Reflection;

namespace Tolvo.DevMenu;

/// <summary>One method the developer menu calls while it is built: where, in which order (higher first), and the method.</summary>
public sealed record Extension(HiddenMenuExtension type, int priority, MethodInfo method);
