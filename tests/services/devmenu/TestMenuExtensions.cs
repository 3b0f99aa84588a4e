/*
 * Adds sample content to the developer menu through static methods that carry the
 * HiddenMenuExtension attribute, whose first argument names the place where each is called. While
 * Active is false they change nothing. The button, the block and the closing method write to
 * Heard, so a test can read the order of the calls.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Pello.Engine;

namespace Tolvo.Tests;

/// <summary>Additions to the developer menu, as other parts of the app make them: they act only while a test switches them on.</summary>
public static class TestMenuExtensions
{
    public static bool Active { get; set; }

    public static List<string> Heard { get; } = [];

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 5)]
    public static void Line(StringBuilder info)
    {
        if (Active)
        {
            info.Append("Test line\n");
        }
    }

    /// <summary>
    /// Its priority of 9 puts it ahead of Line with 5, so the test line appears only if the menu
    /// carries on after this failure.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 9)]
    public static void Broken(StringBuilder info)
    {
        if (Active)
        {
            throw new InvalidOperationException("broken line");
        }
    }

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void Button(SceneObject row)
    {
        if (Active)
        {
            CanvasConstructor.AddButton(row, "Test button", static () => Heard.Add("button"));
        }
    }

    /// <summary>
    /// Takes the height reached so far and returns the height for whatever follows. It claims 100
    /// units when active, and none otherwise.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock)]
    public static double Block(SceneObject content, double height)
    {
        if (Active)
        {
            Heard.Add("block at " + (int)height);
            return height + 100;
        }
        return height;
    }

    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    public static void Closed()
    {
        if (Active)
        {
            Heard.Add("closed");
        }
    }
}
