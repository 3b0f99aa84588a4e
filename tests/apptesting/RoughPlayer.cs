using System;
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Project;
using Tolvo;
using Tolvo.Local;

namespace Pello.AppTesting;

/// <summary>
/// A child who plays without a plan, from a seed: taps anywhere or on whatever responds, drags, holds, waits,
/// presses the back key, pauses and resumes the app, loses and regains its focus, and in the menu switches the
/// language, the music and the sounds. Now and then it goes back to the menu and launches the next game of the catalogue from its
/// tile. After every step it checks that nothing was logged as an error and no star went down; a check that fails
/// throws <see cref="RoughPlayFault"/> with the seed and the steps that led there. Every frame starts once the work
/// handed to other threads (drawings, loading, decoding) is done, so that such work takes the same frames however
/// busy the machine is: the same seed takes the same steps and finds the same faults.
/// </summary>
public sealed class RoughPlayer
{
    /// <summary>The menu's scene.</summary>
    public const string MenuScene = "SelectGame";

    /// <summary>Places in the menu's list the first game is drawn from: more than any catalogue holds.</summary>
    private const int FirstGameChoices = 1000;

    /// <summary>Steps kept for a fault's account.</summary>
    private const int TrailLength = 40;

    /// <summary>
    /// Taps and back keys tried, each followed by a wait, before the menu counts as out of reach. A round's tutorial
    /// card closed on the way is followed by the shell's countdown and the round's own, about 7 s with no pause
    /// button and no answer to the back key: the tries span more than twice that.
    /// </summary>
    private const int TriesToMenu = 24;

    /// <summary>Frames after a tap or a back key for its scene change to start or its dialog to open.</summary>
    private const int TryFrames = 45;

    /// <summary>Frames a scene change may take, fades and loading on other threads included.</summary>
    private const int SceneChangeFrames = 900;

    /// <summary>Frames between two looks for an advertisement's cross while a scene change waits.</summary>
    private const int AdCheckFrames = 30;

    /// <summary>Frames the menu's carousel takes to come to rest after a glide or a drag.</summary>
    private const int MenuSettleFrames = 150;

    /// <summary>Drags of the carousel tried to bring a tile onto the screen.</summary>
    private const int CarouselDrags = 12;

    /// <summary>The longest wait of one step, in frames: three seconds.</summary>
    private const int LongestWait = 180;

    /// <summary>
    /// The scene loader's error line when a scene change is asked for while one runs: two taps that each lead
    /// elsewhere (home, then restart) do that, and the loader keeps the first, as it should.
    /// </summary>
    private const string RefusedTransition = "There is still a transition to the scene, so the next transition is impossible!";

    /// <summary>The longest wait for other threads before a frame: a worker that never ends must not hold the run.</summary>
    private const int SettleLimitMilliseconds = 2000;

    private const string LanguageButton = "LanguageButton";

    private static readonly string[] MenuSwitches = [LanguageButton, "MusicButton", "SoundButton"];

    /// <summary>The buttons that lead to the menu: the pause dialog's, the ones the back key also takes, and the rating prompt's close.</summary>
    private static readonly string[] HomeButtons = ["Home", EscapeController.HomeButton, EscapeController.MainButton, "Close"];

    private static readonly string[] PauseButtons = [EscapeController.PauseButton];

    private readonly AppHarness _app;
    private readonly Random _random;
    private readonly StarLedger _stars = new();
    private readonly Queue<string> _trail = new();
    private readonly Dictionary<string, int> _launched = new(StringComparer.Ordinal);
    /// <summary>
    /// The pool's threads that are not the app's: the one the player runs on, when it is one of the pool's, and any
    /// found still busy once a wait has run out (a test host's own); the next waits leave them out while they run.
    /// </summary>
    private int _busyBefore = System.Threading.Thread.CurrentThread.IsThreadPoolThread ? 1 : 0;
    private int _checkedLog;
    private int _nextGame;
    private Languages.Language? _language;

    public RoughPlayer(AppHarness app, int seed, string device)
    {
        _app = app;
        // The player reads every line of the log itself, and lets only the expected ones pass.
        app.ErrorsExpected = true;
        // Taps, drags and key presses step frames of their own: each of those waits for other threads too.
        app.Fixture.BeforeFrame = Settle;
        Seed = seed;
        Device = device;
        _random = new Device(DeviceKind.Desktop, seed, "English").Random;
        // The first game is the seed's too, so that short launches do not all play the catalogue's first few.
        _nextGame = _random.Next(FirstGameChoices);
    }

    public int Seed { get; }

    /// <summary>The device the app was booted as, for a fault's account.</summary>
    public string Device { get; }

    /// <summary>Frames stepped by this player.</summary>
    public long Frames { get; private set; }

    /// <summary>Steps taken.</summary>
    public int Steps { get; private set; }

    /// <summary>How many times each game was launched from its tile, by catalogue id.</summary>
    public IReadOnlyDictionary<string, int> Launched => _launched;

    /// <summary>
    /// Plays for at least <paramref name="frames"/> frames; every <paramref name="menuEvery"/> frames or so it goes
    /// back to the menu and launches the next game. Stops early, with false, when the app asked to quit (the back
    /// key on the splash does that).
    /// </summary>
    public bool Play(long frames, long menuEvery)
    {
        var end = Frames + frames;
        var nextMenu = NextMenuVisit(menuEvery);
        Check("boot");
        while (Frames < end)
        {
            if (_app.Runtime.QuitRequested)
            {
                return false;
            }
            if (Frames >= nextMenu)
            {
                if (!BackToMenuAndLaunch())
                {
                    return false;
                }
                nextMenu = NextMenuVisit(menuEvery);
                continue;
            }
            TakeStep();
        }
        Check("the last step");
        return !_app.Runtime.QuitRequested;
    }

    /// <summary>The frame of the next visit to the menu: <paramref name="menuEvery"/> frames on average, between half and one and a half times that.</summary>
    private long NextMenuVisit(long menuEvery) =>
        menuEvery > (long.MaxValue - Frames) / 2 ? long.MaxValue : Frames + (menuEvery / 2) + (long)(_random.NextDouble() * menuEvery);

    /// <summary>From wherever the app is, the way home until the menu is up; then the next game of the catalogue from its tile. False when the app quit instead.</summary>
    public bool BackToMenuAndLaunch()
    {
        if (!ReachMenu())
        {
            return false;
        }
        LaunchNextGame();
        return true;
    }

    private void TakeStep()
    {
        var roll = _random.NextDouble();
        if (roll < 0.30)
        {
            TapAnywhere();
        }
        else if (roll < 0.58)
        {
            TapSomethingThatResponds();
        }
        else if (roll < 0.68)
        {
            DragSomewhere();
        }
        else if (roll < 0.73)
        {
            HoldSomewhere();
        }
        else if (roll < 0.90)
        {
            Wait(_random.Next(1, LongestWait));
        }
        else if (roll < 0.94)
        {
            BackKey();
        }
        else if (roll < 0.96)
        {
            PauseApp();
        }
        else if (roll < 0.98)
        {
            LoseFocus();
        }
        else
        {
            FlipMenuSwitch();
        }
    }

    private void TapAnywhere()
    {
        var at = RandomPoint();
        Record($"tap at {at}");
        _app.Tap(at);
        Advance(2);
    }

    private void TapSomethingThatResponds()
    {
        var targets = Responders();
        if (targets.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var target = targets[_random.Next(targets.Count)];
        Vec2 at;
        try
        {
            at = Hands.ScreenPoint(target);
        }
        catch (InvalidOperationException)
        {
            // A collider with no camera to see it: nothing a child could touch.
            TapAnywhere();
            return;
        }
        Record($"tap on \"{target.Name}\" at {at}");
        _app.Tap(at);
        Advance(2);
    }

    private void DragSomewhere()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        var frames = _random.Next(3, 40);
        Record($"drag from {from} to {to} in {frames} frames");
        _app.Drag(from, to, frames);
        Advance(frames + 2);
    }

    private void HoldSomewhere()
    {
        var at = RandomPoint();
        var frames = _random.Next(10, LongestWait);
        Record($"hold at {at} for {frames} frames");
        _app.Drag(at, at, frames);
        Advance(frames + 2);
    }

    private void Wait(int frames)
    {
        Record($"wait {frames} frames");
        StepFrames(frames);
    }

    private void BackKey()
    {
        Record("back key");
        _app.Fixture.TapKey(Key.Escape);
        StepFrames(1);
    }

    private void PauseApp()
    {
        var frames = _random.Next(1, 30);
        Record($"app paused for {frames} frames");
        _app.Runtime.SetPaused(true);
        StepFrames(frames);
        _app.Runtime.SetPaused(false);
        StepFrames(1);
    }

    private void LoseFocus()
    {
        var frames = _random.Next(1, 30);
        Record($"focus lost for {frames} frames");
        _app.Runtime.SetFocus(false);
        StepFrames(frames);
        _app.Runtime.SetFocus(true);
        StepFrames(1);
    }

    private void FlipMenuSwitch()
    {
        var name = MenuSwitches[_random.Next(MenuSwitches.Length)];
        if (SceneObject.Find(name) is not { } button)
        {
            Wait(1);
            return;
        }
        Record($"tap on \"{name}\"");
        _app.Tap(button);
        Advance(2);
    }

    /// <summary>
    /// As a parent would: a home button when one responds, else the pause button (whose dialog has one), else the
    /// back key or a touch in the middle, until the menu is up; false when the app quit on the way (the back key on the splash quits).
    /// </summary>
    public bool ReachMenu()
    {
        Record("back to the menu");
        for (var i = 0; i <= TriesToMenu; i++)
        {
            WaitForSceneChange();
            if (_app.Runtime.QuitRequested)
            {
                return false;
            }
            if (MenuIsUp())
            {
                return true;
            }
            if (Scene.Active.Name is "InitScene" or "Splash")
            {
                // The splash goes on to the menu by itself; a back key there would close the app.
                StepUntil(MenuIsUp, SceneChangeFrames);
                continue;
            }
            if ((Responding(HomeButtons) ?? Responding(PauseButtons)) is { } button)
            {
                Record($"tap on \"{button.Name}\"");
                _app.Tap(button);
                Advance(2);
            }
            else if (i % 2 == 0)
            {
                BackKey();
            }
            else
            {
                // Nothing leads home and the back key did nothing: a tutorial card waiting for the first touch,
                // whose game shows its pause button once play begins.
                Record("tap in the middle");
                _app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
                Advance(2);
            }
            StepFrames(TryFrames);
        }
        WaitForSceneChange();
        if (!MenuIsUp())
        {
            var responders = string.Join(", ", Responders().Select(static o => o.Name));
            throw Fault($"the menu was not reached in {TriesToMenu} tries; the scene is {Scene.Active.Name}, where these respond: {responders}");
        }
        return true;
    }

    /// <summary>The first control named one of <paramref name="names"/> that responds now, or none.</summary>
    private static SceneObject? Responding(string[] names)
    {
        foreach (var control in SceneObject.FindAll<Selectable>())
        {
            if (control.IsInteractable && Array.IndexOf(names, control.Object.Name) >= 0)
            {
                return control.Object;
            }
        }
        return null;
    }

    /// <summary>Brings the tile of the next catalogue game onto the screen, taps it and waits for the game's scene; the menu must be up.</summary>
    public void LaunchNextGame()
    {
        var view = NextTile();
        var game = view.Game!;
        for (var i = 0; i < CarouselDrags && !OnScreen(view); i++)
        {
            var towards = Hands.ScreenPoint(view.Object).X > Screen.Width / 2 ? -1 : 1;
            var middle = new Vec2(Screen.Width / 2, Screen.Height / 2);
            _app.Drag(middle, middle + new Vec2(towards * Screen.Width / 3, 0), 10);
            StepFrames(MenuSettleFrames);
        }
        var scene = SceneLoader.NameOf(game.scene);
        Record($"launch {game.id} from its tile");
        _app.Tap(view.Object);
        Advance(2);
        if (!StepUntil(() => Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel(), SceneChangeFrames))
        {
            throw Fault($"the tile of {game.id} did not launch its scene {scene}; the scene is {Scene.Active.Name}");
        }
        _launched[game.id] = _launched.GetValueOrDefault(game.id) + 1;
        Check("launch");
    }

    /// <summary>
    /// The next game's tile once the menu has come to rest; a tile tapped before may still take the app to its game,
    /// and the menu is then reached again. The menu is first put back in the language the run began in, since the
    /// games it lists follow the language and the next one is counted in that list.
    /// </summary>
    private GameView NextTile()
    {
        _language ??= LocalizationManager.GetLanguage();
        for (var i = 0; i < TriesToMenu; i++)
        {
            StepFrames(MenuSettleFrames);
            if (!MenuIsUp() && !ReachMenu())
            {
                throw Fault("the app closed on the way to a game");
            }
            if (MenuIsUp() && LocalizationManager.GetLanguage() != _language && SceneObject.Find(LanguageButton) is { } button)
            {
                Record($"tap on \"{LanguageButton}\": the menu back in {_language}");
                _app.Tap(button);
                StepUntil(() => LocalizationManager.GetLanguage() == _language, SceneChangeFrames);
                continue;
            }
            var views = SceneObject.FindAll<GameView>().Where(static v => v.Game is not null).ToList();
            if (MenuIsUp() && views.Count > 0)
            {
                return views[_nextGame++ % views.Count];
            }
        }
        throw Fault("the menu shows no game");
    }

    /// <summary>The menu is up with nothing over it: a board open on it (the awards, a prompt) covers its tiles.</summary>
    private static bool MenuIsUp() => Scene.Active.Name == MenuScene && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown && !Dialog.DialogMode;

    private static bool OnScreen(GameView view)
    {
        var at = Hands.ScreenPoint(view.Object);
        return at.X > Screen.Width * 0.2 && at.X < Screen.Width * 0.8;
    }

    /// <summary>Whatever a finger can work now: the interface's controls that respond and the colliders in play.</summary>
    private static List<SceneObject> Responders()
    {
        var found = new List<SceneObject>();
        foreach (var control in SceneObject.FindAll<Selectable>())
        {
            if (control.IsInteractable)
            {
                found.Add(control.Object);
            }
        }
        foreach (var collider in SceneObject.FindAll<Collider>())
        {
            if (collider.IsActiveAndEnabled)
            {
                found.Add(collider.Object);
            }
        }
        return found;
    }

    private Vec2 RandomPoint() => new(Math.Round(_random.NextDouble() * Screen.Width), Math.Round(_random.NextDouble() * Screen.Height));

    /// <summary>Waits for a scene change to end; an advertisement shown on the way is closed by its cross once it has one, as the child would.</summary>
    private void WaitForSceneChange()
    {
        for (var i = 0; i < SceneChangeFrames && (SceneLoaderBase.IsLoadingLevel() || ServiceFade.IsShown); i += AdCheckFrames)
        {
            StepUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, AdCheckFrames);
            if (SceneObject.FindFirst<LocalAdScreen>() is { CanClose: true, closeButton: { ActiveInHierarchy: true } cross })
            {
                Record("tap on the advertisement's cross");
                _app.Tap(cross);
                Advance(2);
            }
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="limit"/> frames.</summary>
    private bool StepUntil(Func<bool> condition, int limit)
    {
        for (var i = 0; i < limit && !condition(); i++)
        {
            StepFrames(1);
        }
        return condition();
    }

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames && !_app.Runtime.QuitRequested; i++)
        {
            _app.Step();
            Advance(1);
        }
        Check("step");
    }

    /// <summary>
    /// Waits until the drawings have landed and no other thread runs or holds work of the app's, as a frame of the
    /// window could find at any moment: what the frames then see does not hang on the machine's speed.
    /// </summary>
    private void Settle()
    {
        ArtSystem.Of().CompletePending();
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (System.Threading.ThreadPool.PendingWorkItemCount > 0 || BusyWorkers() > _busyBefore)
        {
            if (limit.ElapsedMilliseconds > SettleLimitMilliseconds)
            {
                _busyBefore = Math.Max(_busyBefore, BusyWorkers());
                break;
            }
            System.Threading.Thread.Sleep(0);
        }
        // A foreign thread that has since finished no longer counts.
        _busyBefore = Math.Min(_busyBefore, Math.Max(BusyWorkers(), System.Threading.Thread.CurrentThread.IsThreadPoolThread ? 1 : 0));
        ArtSystem.Of().CompletePending();
    }

    /// <summary>Threads of the pool running a work item now.</summary>
    private static int BusyWorkers()
    {
        System.Threading.ThreadPool.GetMaxThreads(out var max, out _);
        System.Threading.ThreadPool.GetAvailableThreads(out var available, out _);
        return max - available;
    }

    private void Advance(int frames) => Frames += frames;

    private void Record(string step)
    {
        Steps++;
        _trail.Enqueue($"frame {AppHarness.Frame} in {Scene.Active.Name}: {step}");
        while (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
        Check(step);
    }

    /// <summary>Fails, with the steps that led there, when an unexpected error was logged or a star went down since the last check.</summary>
    public void Check(string after)
    {
        var log = _app.Log;
        for (; _checkedLog < log.Count; _checkedLog++)
        {
            if (log[_checkedLog].Level >= LogLevel.Error && !log[_checkedLog].Message.Contains(RefusedTransition, StringComparison.Ordinal))
            {
                throw Fault($"an error was logged after \"{after}\": {log[_checkedLog].Message}");
            }
        }
        if (_stars.Check(_app.DataFolder) is { } fault)
        {
            throw Fault(fault + $" after \"{after}\"");
        }
    }

    private RoughPlayFault Fault(string what) =>
        new($"Rough play, seed {Seed} on the {Device}, frame {AppHarness.Frame}: {what}.\nThe last steps:\n  " + string.Join("\n  ", _trail));
}
