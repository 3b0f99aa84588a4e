using System;
using System.Collections.Generic;
using Pello.Engine;
using Project.Events;
using Tolvo;

namespace Project.Tests.Session;

/// <summary>One record of a session in the order things happened: elements' calls, bus events and analytics events.</summary>
internal sealed class SessionLog : IEventListener<GameEvent>, IEventListener<PlayerEvent>
{
    public SessionLog()
    {
        Notification<GameEvent>.AddListener(this);
        Notification<PlayerEvent>.AddListener(this);
        AnalyticsManager.OnLogEvent += OnAnalytics;
    }

    public List<string> Lines { get; } = [];

    public void HandleEvent(GameEvent e) => Lines.Add($"{e.Special} ({(Gameplay.IsPlaying ? "playing" : Gameplay.State.ToString())})");

    public void HandleEvent(PlayerEvent e) => Lines.Add(e.Special.ToString());

    /// <summary>The lines since the last take, which are then forgotten.</summary>
    public string[] Take()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }

    private void OnAnalytics(string name, IReadOnlyDictionary<string, object>? fields)
    {
        if (name != "StartApplication")
        {
            Lines.Add($"analytics {name} {AnalyticsManager.ConvertFieldsToString(fields)}");
        }
    }
}

/// <summary>A session element that writes its calls to the log, with the state it saw.</summary>
internal sealed class Probe(string name, SessionLog log) : GameplayElement
{
    public Action<IGameplayContext>? OnUpdate { get; set; }

    public Action? OnStart { get; set; }

    public int Updates { get; private set; }

    public override void GameStart(IGameplayContext context)
    {
        log.Lines.Add($"{name} start ({Gameplay.State})");
        OnStart?.Invoke();
    }

    public override void GameUpdate(IGameplayContext context)
    {
        Updates++;
        OnUpdate?.Invoke(context);
    }

    public override void GameFinish(IGameplayContext context) => log.Lines.Add($"{name} finish ({Gameplay.State}, {context.Score})");
}

/// <summary>A game scene with a session element or two, a catalogue of one game and the facade's player.</summary>
internal sealed class SessionScene
{
    public SessionScene(EngineFixture f, Action<Game>? tune = null, int elements = 2)
    {
        Game = new Game("game_bees") { scene = Scenes.game_bees };
        tune?.Invoke(Game);
        Controller = new TestController([Game], normalStars: 5, hardStars: 5);
        Log = new SessionLog();
        for (var i = 0; i < elements; i++)
        {
            Probes.Add(new Probe(((char)('a' + i)).ToString(), Log));
        }
        f.LoadScene("game_bees", scene =>
        {
            foreach (var probe in Probes)
            {
                scene.Add(new SceneObject(probe.ToString()) { Components = { probe } });
            }
        });
        Context = new GameplayContext(Game);
        Gameplay.Init(Context);
    }

    public Game Game { get; }

    public TestController Controller { get; }

    public SessionLog Log { get; }

    public List<Probe> Probes { get; } = [];

    public GameplayContext Context { get; }
}
