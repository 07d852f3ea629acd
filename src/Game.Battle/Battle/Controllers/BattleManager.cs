using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.Phases;
using Battle.Round;
using Battle.Stage;
using Engine;
using Engine.UI;
using R3;

namespace Battle.Controllers;

/// <summary>
/// The hub of one battle. The host creates it with the battle's music and its own random source, hands it the
/// scene, assets, environment and phase controller, and from then on every rule object, phase and presentation
/// component reaches the others through its properties. It reports the outcome through its two events.
/// </summary>
public class BattleManager : IDisposable
{
    private BattleDisposer? disposer;
    private IBattleScene? scene;
    private IBattleAssets? assets;
    private IBattleEnvironment? env;
    private BattleCalculator? calc;
    private BattleSettings? settings;
    private MarkerResultSettings? markerSettings;
    private PositionManager? positionManager;
    private IPhaseController? phase;
    private TimerManager? timer;
    private RoundController? round;
    private SkillManager? skill;
    private SkillCalculator? skillCalc;

    public BattleManager(IBattleMusic music, RandomSource random, IBattleSound? sound = null, IBattleInterruptStore? interrupt = null)
    {
        Music = music;
        Random = random;
        Sound = sound ?? SilentBattleSound.Instance;
        InterruptManager = interrupt ?? UnsavedBattle.Instance;
    }

    /// <summary>The battle was won.</summary>
    public UIEvent OnEndBattle { get; } = new();

    /// <summary>The battle was lost or given up.</summary>
    public UIEvent OnRetireBattle { get; } = new();

    /// <summary>The battle's state was restored from its save file.</summary>
    public UIEvent OnLoadedInterruptData { get; } = new();

    /// <summary>The stage music.</summary>
    public IBattleMusic Music { get; }

    /// <summary>The battle's sound effects.</summary>
    public IBattleSound Sound { get; }

    /// <summary>Where the battle keeps what it needs to resume.</summary>
    public IBattleInterruptStore InterruptManager { get; }

    /// <summary>Every random draw of the battle's rules; presentation draws from another source.</summary>
    public RandomSource Random { get; }

    public IBattleScene Scene => scene ?? throw NotInitialized();

    public IBattleAssets Assets => assets ?? throw NotInitialized();

    public IBattleEnvironment Env => env ?? throw NotInitialized();

    public BattleCalculator Calc => calc ?? throw NotInitialized();

    public BattleSettings Settings => settings ?? throw NotInitialized();

    /// <summary>The marker grading borders.</summary>
    public MarkerResultSettings MarkerSettings => markerSettings ?? throw NotInitialized();

    /// <summary>The fighters' places on the stage.</summary>
    public PositionManager PositionManager => positionManager ?? throw NotInitialized();

    public IPhaseController Phase => phase ?? throw NotInitialized();

    public TimerManager Timer => timer ?? throw NotInitialized();

    public RoundController Round => round ?? throw NotInitialized();

    /// <summary>The player's hand of cards.</summary>
    public SkillManager Skill => skill ?? throw NotInitialized();

    /// <summary>The skill clash and the skill effects.</summary>
    public SkillCalculator SkillCalc => skillCalc ?? throw NotInitialized();

    /// <summary>Subscriptions that live as long as the battle; disposed when the scene component is destroyed.</summary>
    public CompositeDisposable Disposables => disposer?.Disposables ?? throw NotInitialized();

    /// <summary>Creates the battle's services in their fixed order and initialises them, then every battle component.</summary>
    public void Initialize(IBattleScene scene, IBattleAssets assets, IBattleEnvironment env, IPhaseController phase)
    {
        this.scene = scene;
        this.assets = assets;
        this.env = env;
        calc = new BattleCalculator(this);
        settings = new BattleSettings();
        markerSettings = new MarkerResultSettings(settings);
        this.phase = phase;
        skill = new SkillManager();
        skillCalc = new SkillCalculator();
        positionManager = new PositionManager();
        timer = new TimerManager();
        round = new RoundController();
        disposer = scene.GameObject.AddComponent<BattleDisposer>();

        Env.Player.Initialize(this);
        Round.Initialize(this);
        Phase.Initialize(this);
        Skill.Initialize(this);
        SkillCalc.Initialize(this);
        PositionManager.Initialize(this);
        Timer.Initialize(this);
        foreach (var component in scene.GameObject.GetComponentsInChildren<BattleComponent>(includeInactive: true))
        {
            component.Initialize(this);
        }
        if (env is BattleEnvironment { IsInterrupt: true } && LoadSnapshot() is { } snapshot)
        {
            SetInterruptData(snapshot);
            OnLoadedInterruptData.Invoke();
        }
    }

    /// <summary>
    /// Restores a saved battle: its round (earlier enemies down), the attacking side, both fighters' HP and gauge,
    /// the player's hand, stack and status entries, the enemy bot's hand and stack, and the record. A snapshot that
    /// does not fit the battle is refused before anything changes.
    /// </summary>
    /// <exception cref="InvalidDataException">The snapshot does not fit the battle.</exception>
    public void SetInterruptData(BattleInterruptData data)
    {
        if (data.FindMisfit(this) is { } misfit
            || data is not
            {
                PlayerHands: { } hands, PlayerStackCards: { } stack, PlayerStatusTypes: { } types, PlayerStatusValues: { } values,
                PlayerStatusTurns: { } turns, EnemyHands: { } enemyHands, EnemyStackCards: { } enemyStack, Record: { } record,
            })
        {
            throw new InvalidDataException($"The battle snapshot does not fit the battle: {data.FindMisfit(this)}.");
        }
        if (Phase is not PhaseController controller)
        {
            throw new InvalidOperationException("Only the single-player phase controller resumes a battle.");
        }
        Round.SetRound(data.CurrentRound);
        controller.SetInterruptStartTurn(data.IsPlayerTurn);
        var player = Env.Player.Params;
        player.CurrentHP.Value = data.PlayerHP;
        player.SP.Value = data.PlayerSP;
        Skill.SetHands(hands);
        Skill.SetStackCards(stack);
        for (var i = 0; i < types.Count; i++)
        {
            player.Status.Get(types[i]).Add(values[i], turns[i]);
        }
        var enemy = Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        enemy.Params.CurrentHP.Value = data.EnemyHP;
        enemy.Params.SP.Value = data.EnemySP;
        if (Env.EnemyAI is { } mind)
        {
            mind.BotAI.SetHands(enemyHands);
            mind.BotAI.SetStackCards(enemyStack);
        }
        Env.Record.SetRecord(record);
    }

    /// <summary>Announces the first round and begins the first phase.</summary>
    public void Start() => Round.Start();

    /// <summary>Stops the music and reports the battle won.</summary>
    public void End()
    {
        Music.Stop();
        OnEndBattle.Invoke();
    }

    /// <summary>Stops the music and reports the battle lost.</summary>
    public void Retire()
    {
        Music.Stop();
        OnRetireBattle.Invoke();
    }

    /// <summary>Drops the event listeners and disposes the services; the long-lived subscriptions go with the scene.</summary>
    public virtual void Dispose()
    {
        OnEndBattle.RemoveAllListeners();
        OnRetireBattle.RemoveAllListeners();
        OnLoadedInterruptData.RemoveAllListeners();
        env?.Dispose();
        phase?.Dispose();
        skill?.Dispose();
        positionManager?.Dispose();
        timer?.Dispose();
        round?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The saved snapshot that fits this battle; a damaged or unfitting one is set aside, and the battle starts afresh.</summary>
    private BattleInterruptData? LoadSnapshot()
    {
        try
        {
            var snapshot = InterruptManager.LoadInterruptData(this);
            if (snapshot?.FindMisfit(this) is { } misfit)
            {
                throw new InvalidDataException(misfit);
            }
            return snapshot;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The battle snapshot was set aside and the battle starts from its beginning: {exception.Message}");
            return null;
        }
    }

    private static InvalidOperationException NotInitialized() => new("The battle is not initialised.");
}
