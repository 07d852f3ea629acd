using System.Collections.Concurrent;
using App.PVPMatching;
using Battle.Controllers;
using Battle.Interface;
using Common;
using Engine;
using Engine.Automation;
using Engine.Device;
using Engine.Hosting;
using Engine.Scenes;
using Navigation;
using PVPBattle;
using Result.Common;
using TestSupport;

namespace App.Tests;

/// <summary>
/// A second player of a window test: the PVP matching road of the game composed headless in a world of its own on a
/// background thread, with a device folder of its own, against the window's stand-in. It signs in and opens the PVP
/// top by itself, registers its name there, searches when told, lets its markers pass (so the window's player is the one who rushes), counters
/// the window player's card with its cheapest other card, takes a last blow when told or vanishes mid-battle, and leaves its
/// result for the PVP top, noting the name its result gave the window's player.
/// Its frames are kept level with the window's, so the watchdogs and the battle clock of both run alike.
/// </summary>
internal sealed class HeadlessRival : IDisposable
{
    /// <summary>The name the rival registers, as a player does.</summary>
    public const string Name = "疾風の拳士";

    /// <summary>How many frames the rival may run ahead of the window.</summary>
    private const int Slack = 20;

    private static readonly TimeSpan openLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan paceLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan answerLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan endLimit = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("rival-device");
    private readonly ManualResetEventSlim opened = new();
    private readonly Thread thread;
    private int windowFrames;
    private int frames;
    private volatile bool search;
    private volatile bool charge;
    private volatile bool finish;
    private volatile bool vanish;
    private volatile bool stopping;
    private volatile string stage = "opening";
    private volatile bool hasSearched;
    private volatile bool hasCountered;
    private volatile bool isBackOnTop;
    private volatile string? resultRivalName;

    /// <summary>Starts the rival and waits until its game is composed (the device folder is read then).</summary>
    public HeadlessRival()
    {
        var previous = Environment.GetEnvironmentVariable(DeviceFolders.RootVariable);
        Environment.SetEnvironmentVariable(DeviceFolders.RootVariable, device.FullName);
        try
        {
            // The rival's world is its own: the window's must not flow into its thread.
            using (ExecutionContext.SuppressFlow())
            {
                thread = new Thread(Run) { IsBackground = true, Name = "PVP rival" };
                thread.Start();
            }
            if (!opened.Wait(openLimit))
            {
                throw new TimeoutException("The rival's game was not composed within a minute.");
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(DeviceFolders.RootVariable, previous);
        }
    }

    /// <summary>What went wrong on the rival's side: scene errors and the failure that stopped it.</summary>
    public ConcurrentQueue<Exception> Errors { get; } = new();

    /// <summary>Where the rival is on its road, for failure messages.</summary>
    public string Stage => stage;

    /// <summary>The rival pressed the PVP top's battle button.</summary>
    public bool HasSearched => hasSearched;

    /// <summary>The rival played its counter card.</summary>
    public bool HasCountered => hasCountered;

    /// <summary>The rival came back to the PVP top from its result.</summary>
    public bool IsBackOnTop => isBackOnTop;

    /// <summary>How the rival's result named its opponent, the window's player; null before the result.</summary>
    public string? ResultRivalName => resultRivalName;

    /// <summary>Counts a frame of the window; the rival keeps within <see cref="Slack"/> frames of it.</summary>
    public void WindowStepped() => Interlocked.Increment(ref windowFrames);

    /// <summary>The rival presses the battle button once its PVP top stands.</summary>
    public void Search() => search = true;

    /// <summary>Both fighters' gauges are kept full until the rival's first clash, so both cards can be played.</summary>
    public void ChargeSkills() => charge = true;

    /// <summary>The rival's fighter drops to 1 HP, as the window's copy of it does, so the next blow ends the battle.</summary>
    public void TakeLastBlow() => finish = true;

    /// <summary>The rival's app dies mid-battle: its game connection closes without a word and it plays no more.</summary>
    public void Vanish() => vanish = true;

    public void Dispose()
    {
        stopping = true;
        if (!thread.Join(endLimit))
        {
            Errors.Enqueue(new TimeoutException($"The rival did not stop within {endLimit.TotalSeconds} s at {Stage}."));
        }
        opened.Dispose();
        TestFolders.Delete(device);
    }

    private void Run()
    {
        try
        {
            using var host = AppLauncher.OpenHeadless(Console.Error, PVPMatchingShowcase.SceneName)
                ?? throw new InvalidOperationException("The rival's game has no settings.");
            opened.Set();
            Play(host);
        }
        catch (OperationCanceledException)
        {
            // Told to stop.
        }
        catch (Exception failure)
        {
            Errors.Enqueue(failure);
        }
        finally
        {
            opened.Set();
        }
    }

    private void Play(HeadlessHost host)
    {
        var driver = new GameDriver(host);
        stage = "signing in";
        Step(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null, 60 * 60 * 2);
        Orvik.SceneManagement.SceneController.OnError.AddListener(Errors.Enqueue);
        stage = "registering its name";
        var (named, refused) = (false, (Exception?)null);
        CommonModule.I.StartCoroutine(WindowPlayer.RegisterName(Name, error => (named, refused) = (true, error)));
        Step(driver, () => named, 60 * 60 * 2);
        if (refused is not null)
        {
            throw new InvalidOperationException("The rival's name was refused.", refused);
        }
        stage = "on the PVP top";
        Step(driver, () => search && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, 60 * 60 * 2);
        driver.Step(30);
        driver.Click(driver.Find("PVPTopScene/Actions/Battle"));
        hasSearched = true;

        stage = "matching";
        Step(driver, () => GameObject.FindObjectOfType<PVPBattleScene>()?.Context is { SyncComplete: true }, 60 * 60 * 3);
        var hub = GameObject.FindObjectOfType<PVPBattleScene>()!.Manager!;
        ISkillPhase? clash = null;
        hub.Phase.AddObserver<ISkillPhase>(phase => clash ??= phase);
        stage = "fighting";
        Step(driver, () =>
        {
            if (vanish)
            {
                stage = "gone";
                GameObject.FindObjectOfType<PVPBattleScene>()!.Context!.Net!.Dispose();
                throw new OperationCanceledException("The rival's app died.");
            }
            Fight(hub, clash);
            return GameObject.FindObjectOfType<ResultManager>() is not null;
        }, 60 * 60 * 10);

        stage = "on the result";
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        Step(driver, () => manager.IsPlayEnded || driver.Find("ResultScene/LoseTips").ActiveSelf, 3600);
        resultRivalName = manager.Rival?.ShownName;
        if (driver.Find("ResultScene/LoseTips").ActiveSelf)
        {
            driver.Click("ResultScene/LoseTips/Window/Ok");
            Step(driver, () => manager.IsPlayEnded, 600);
        }
        driver.Step(10);
        driver.Click("ResultScene/Screen/Next");
        Step(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is { FromBattle: true }, 3600);
        isBackOnTop = true;
        stage = "back on the PVP top";
        Step(driver, () => false, int.MaxValue);
    }

    /// <summary>One frame of the rival's battle: gauges topped up while asked, a counter card on the window player's card, the last blow taken when told.</summary>
    private void Fight(BattleManager hub, ISkillPhase? clash)
    {
        var (own, rival) = (hub.Env.Player, hub.Env.Enemy!);
        if (charge && clash is null)
        {
            own.Params.SP.Value = own.Params.SP.MaxValue;
            rival.Params.SP.Value = rival.Params.SP.MaxValue;
        }
        if (clash is { IsPlayerFirst: false, CanUseSkill: true } && !hasCountered && hub.Skill.Requested is null
            && hub.Skill.Hands.Where(card => card is not null && hub.Skill.CanUseSkill(own, card))
                .OrderBy(card => card.SkillID == clash.CalcData.Skill?.SkillID).ThenBy(card => card.Cost).FirstOrDefault() is { } card)
        {
            hub.Skill.Request(card);
            hasCountered = true;
        }
        if (finish && own.Params.CurrentHP.Value > 1f)
        {
            own.Params.CurrentHP.Value = 1f;
        }
    }

    /// <summary>
    /// Steps the rival until the condition holds, level with the window; fails once <paramref name="maxFrames"/> have
    /// passed and a minute too: the server's answers take the machine's time, however fast a loaded machine's frames go.
    /// </summary>
    private void Step(GameDriver driver, Func<bool> condition, int maxFrames)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < maxFrames || watch.Elapsed < answerLimit; frame++)
        {
            if (condition())
            {
                return;
            }
            Pace();
            driver.Host.Step();
            frames++;
            if (frame % 4 == 0)
            {
                // A headless frame takes no time: the server's answers get real time to arrive.
                Thread.Sleep(1);
            }
        }
        throw new TimeoutException($"The rival stood {maxFrames} frames at {Stage}.");
    }

    /// <summary>Waits while the rival is ahead of the window; fails when the window stands still for a minute.</summary>
    private void Pace()
    {
        var since = Environment.TickCount64;
        while (frames > Volatile.Read(ref windowFrames) + Slack)
        {
            if (stopping)
            {
                throw new OperationCanceledException();
            }
            if (Environment.TickCount64 - since > paceLimit.TotalMilliseconds)
            {
                throw new TimeoutException($"The window stood still for a minute while the rival was at {Stage}.");
            }
            Thread.Sleep(1);
        }
        if (stopping)
        {
            throw new OperationCanceledException();
        }
    }
}
