using System;

namespace Tolvo.DevMenu;

/// <summary>The code window in front of the developer menu: the access gate under the menu's own name.</summary>
public sealed class AccessWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
    : AccessGateWindow(password, OnSuccess, sceneOnCancel, destroyWindowOnSuccses);
