using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.DevMenu;

/// <summary>The menu's parts: the marked methods of the app's modules, the information text, the rows of controls and the blocks.</summary>
public sealed partial class HiddenWindow
{
    private const double InfoLineHeight = 30;
    private const double InfoFontSize = 30;
    private const int RowLandscape = 7;
    private const int RowPortrait = 4;

    /// <summary>Finds the public static methods marked for the menu in the app's modules, highest priority first.</summary>
    private void FindExtensions()
    {
        extensions.Clear();
        var library = typeof(HiddenMenuExtensionAttribute).Assembly;
        var context = AssemblyLoadContext.GetLoadContext(library) ?? AssemblyLoadContext.Default;
        foreach (var assembly in context.Assemblies)
        {
            if (assembly.IsDynamic || (assembly != library && !References(assembly, library)))
            {
                continue;
            }
            try
            {
                foreach (var type in assembly.GetExportedTypes())
                {
                    AddMarked(type);
                }
            }
            catch (Exception e)
            {
                Utils.LogException(e, "HiddenMenu read " + assembly.GetName().Name);
            }
        }
        var ordered = extensions.OrderByDescendingPriority();
        extensions.Clear();
        extensions.AddRange(ordered);
    }

    private void AddMarked(Type type)
    {
        try
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                if (method.GetCustomAttribute<HiddenMenuExtensionAttribute>() is { } mark)
                {
                    extensions.Add(new Extension(mark.type, mark.priority, method));
                }
            }
        }
        catch (Exception e)
        {
            Utils.LogException(e, "HiddenMenu read " + type.FullName);
        }
    }

    private static bool References(Assembly assembly, Assembly library) =>
        Array.Exists(assembly.GetReferencedAssemblies(), reference => reference.Name == library.GetName().Name);

    /// <summary>The white information text at <paramref name="top"/>; gives its height, 30 a line.</summary>
    private double AddInformation(double top)
    {
        var info = new StringBuilder()
            .Append(Platform.Identifier).Append(": <b>").Append(Platform.Version).Append("</b>")
            .Append("\n<b>Pello engine ").Append(typeof(Runtime).Assembly.GetName().Version?.ToString() ?? "?").Append("</b> Prototype: <b>").Append(ConstSettings.version)
            .Append("</b>\nCore: ").Append(DeviceFacts.ProcessorCount.ToString(CultureInfo.InvariantCulture)).Append('x')
            .Append(DeviceFacts.ProcessorFrequency().ToString(CultureInfo.InvariantCulture)).Append("hz ").Append(DeviceFacts.OperatingSystem)
            .Append(" RAM: ").Append(DeviceFacts.MemoryMegabytes.ToString(CultureInfo.InvariantCulture)).Append(" GPU: n/a\n");
        foreach (var extension in extensions)
        {
            if (extension.type == HiddenMenuExtension.BuildInfo)
            {
                Attach(extension, [info]);
            }
        }
        if (info.Length > 0 && info[^1] == '\n')
        {
            info.Length--;
        }
        var lines = 1;
        for (var i = 0; i < info.Length; i++)
        {
            lines += info[i] == '\n' ? 1 : 0;
        }
        var height = lines * InfoLineHeight;
        var text = AddText(info.ToString(), mainContentTran!.Object, height, top);
        text.Color = Color.White;
        text.Alignment = TextAnchor.UpperCenter;
        text.OutlineColor = PageColor;
        text.MaxSize = InfoFontSize;
        return height;
    }

    /// <summary>The line group at <paramref name="top"/>: the first row of controls, the rows of utilities, then the lines of others; gives its height.</summary>
    private double AddControlLines(double top)
    {
        var group = AddVertical(mainContentTran!.Object);
        // Rows are stacked a line high each and span the page; their controls share a row's width.
        var column = group.Object.GetComponent<VerticalLayout>()!;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandHeight = false;
        var lines = 1;
        var first = AddRow(group.Object);
        AddButton(first, "Rate app", OpenRateAppURL);
        AddToggle(first, "Test Helper", ServiceContainer.container.GetComponent<TestHelper>() is not null, ToggleTestHelper);
        AddButton(first, "Clear data", static () => StoredSettings.DeleteAll());
        AddButton(first, "Close", CloseWindow);
        lines += AddUtilities(group.Object);
        lines += HiddenInformation.RaiseCreateGui(group.Object);
        foreach (var extension in extensions)
        {
            if (extension.type == HiddenMenuExtension.GUILine && Attach(extension, [group.Object]))
            {
                lines++;
            }
        }
        var height = lines * singleControllLineHeight;
        group.SetLayout(new Vec2(0, 1), Vec2.One, new Vec2(0, -top), new Vec2(0, height), new Vec2(0.5, 1));
        return height;
    }

    /// <summary>The utilities in rows of seven on a landscape screen, four on a portrait one; gives the rows made.</summary>
    private int AddUtilities(SceneObject group) =>
        AddUtilities(group, extensions.FindAll(static e => e.type == HiddenMenuExtension.Utility), Screen.Height < Screen.Width ? RowLandscape : RowPortrait);

    /// <summary>
    /// Each of <paramref name="utilities"/> gets the current row: a new row starts before the first that attaches
    /// and after every full row, full counting only those that attached. Gives the rows made.
    /// </summary>
    internal static int AddUtilities(SceneObject group, List<Extension> utilities, int perRow)
    {
        var rows = 0;
        var inRow = 0;
        SceneObject? row = null;
        foreach (var extension in utilities)
        {
            if (row is null || inRow == perRow)
            {
                row = AddRow(group);
                rows++;
                inRow = 0;
            }
            if (Attach(extension, [row]))
            {
                inRow++;
            }
        }
        return rows;
    }

    private static SceneObject AddRow(SceneObject group)
    {
        var row = AddHorizontal(group);
        var layout = row.Object.GetComponent<HorizontalLayout>()!;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        row.Object.Add(new LayoutElement { PreferredHeight = singleControllLineHeight });
        return row.Object;
    }

    /// <summary>Hands the content and its height to each block; gives the height after the last.</summary>
    private double AddBlocks(double height)
    {
        foreach (var extension in extensions)
        {
            if (extension.type == HiddenMenuExtension.GUIBlock)
            {
                var content = mainContentTran!.Object;
                var before = height;
                height = Guarded(extension, [content, before], before);
            }
        }
        return height;
    }

    /// <summary>Calls the extension; a failure is logged, naming its class and method, and the menu goes on without it.</summary>
    private static bool Attach(Extension extension, object?[] arguments)
    {
        var ok = true;
        Guarded<object?>(extension, arguments, null, () => ok = false);
        return ok;
    }

    private static T Guarded<T>(Extension extension, object?[] arguments, T fallback, Action? failed = null)
    {
        try
        {
            var result = extension.method.Invoke(null, arguments);
            return result is T typed ? typed : fallback;
        }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            Log.Exception(new InvalidOperationException("Hidden menu attach " + extension.type + " extension failed. Target: " + extension.method.DeclaringType?.FullName + "." + extension.method.Name, cause));
            failed?.Invoke();
            return fallback;
        }
    }
}
