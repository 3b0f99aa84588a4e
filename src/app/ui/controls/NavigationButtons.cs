namespace Project.Buttons;

/// <summary>Kept for menus that carry it; a tap shows nothing.</summary>
public sealed class AppNavigationButton : CustomButton
{
}

/// <summary>Kept for menus that carry it; a tap shows nothing.</summary>
public sealed class AppRateAndNavigationButton : CustomButton
{
}

/// <summary>Kept for menus that carry it; a tap shows nothing.</summary>
public sealed class GoBackButton : CustomButton
{
}

/// <summary>Kept for menus that carry it; a tap shows nothing.</summary>
public sealed class LeaderboardButton : CustomButton
{
}

/// <summary>Kept for menus that carry it; a tap shows nothing.</summary>
public sealed class ShowHelpButton : CustomButton
{
}

/// <summary>A developer's button that never shows: it hides its own object when it is made.</summary>
public sealed class CheatButton : CustomButton
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Object.SetActive(false);
    }
}

/// <summary>The back key's step of a menu; the app takes no step back here.</summary>
public sealed class GoBack : Pello.Engine.Component
{
}
