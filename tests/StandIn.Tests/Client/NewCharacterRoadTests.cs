/*
 * Plays the new-fighter welcome from the choice of a pending welcome to the return home, on a
 * headless client with its own server. The tutorial status is a string with one character per
 * step, where '0' marks a step as still pending; SetWelcomePending changes it on the server and in
 * the local player before Open loads the scene. From there the tests step frames until the scene's
 * MoveFlag or a loaded scene shows how far it got. They then check the camera, backdrop, jingles,
 * window and posted steps.
 */
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventTalk;
using Navigation;
using NewCharacter;
using Orvik.SceneManagement;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// The new-fighter welcome against the stand-in server with the sample art: galrec (welcome 0) arrives without a
/// talk, tessaldo (welcome 1) with the sample introduction talk; the home page is a recorder.
/// </summary>
public sealed class NewCharacterRoadTests : IDisposable
{
    /// <summary>
    /// The call that records a tutorial step; the tests look for it among the posted paths to see
    /// whether a welcome was recorded.
    /// </summary>
    private const string StepPath = "player/update_tutorial_status.php";

    private readonly StoryRig rig = new(registerScreens: NewCharacterScene.RegisterScene);
    private readonly GameDriver driver;

    public NewCharacterRoadTests()
    {
        AssetPathSources.Install();
        // Both scenes are registered before anything loads them. The common module is then loaded
        // additively, the tutorial manager is created, and two frames pass before a test begins.
        EventTalkScene.RegisterScene();
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        rig.Client.StepFrames(2);
        driver = new GameDriver(rig.Client.Host);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_pending_welcome_is_chosen_step_by_step_and_a_part_switched_off_is_passed_over()
    {
        var player = PlayerData.Manager.Get()!;
        // Makes 105 steps: 1 to 99 pending and 100 to 105 done. Pending then reopens chosen
        // welcomes.
        var steps = new string('0', 99) + "111111";

        player.TutorialStatus = Pending(steps, 100, 101);
        // Step 100 answers to welcome 0, 101 to 1 and so on, so with 100 and 101 both open the
        // lower one, 0, is chosen.
        var both = NewCharacterSceneContext.GetNowNewCharacterAnimationID(World.Current.Registry.Get<TutorialManager>());
        player.TutorialStatus = Pending(steps, 101);
        var second = NewCharacterSceneContext.GetNowNewCharacterAnimationID(World.Current.Registry.Get<TutorialManager>());
        player.TutorialStatus = steps;
        // Gives -1 although steps 1 to 99 are still '0', so pending steps outside the welcomes do
        // not count.
        var none = NewCharacterSceneContext.GetNowNewCharacterAnimationID(World.Current.Registry.Get<TutorialManager>());
        // Switches off the part of welcome 2. With steps 102 and 103 both pending, the choice must
        // then fall on 3.
        global::Data.Master.TutorialPartsMaster.Manager.Get("NEWCHARA_02_pilmo")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager(); // fresh switches, read again from the table
        player.TutorialStatus = Pending(steps, 102, 103);
        var skipped = NewCharacterSceneContext.GetNowNewCharacterAnimationID(World.Current.Registry.Get<TutorialManager>());

        Assert.Equal((0, 1, -1, 3), (both, second, none, skipped));
    }

    [Fact]
    public void Without_a_talk_the_arrival_and_the_fighter_play_three_jingles_on_time_then_the_window_records_the_welcome_once_and_goes_home()
    {
        SetWelcomePending(100);
        // Remembers the number of calls so far, so that only those made by the scene are searched
        // for the recorded step.
        var posted = rig.Client.Clients.Attempts.Count;
        var scene = Open(0);
        var jingles = new List<float>();
        // The condition runs while frames are stepped and doubles as a sampler: when the jingle
        // count has grown, it notes the scene's own clock. It adds one time per call at most, so
        // the list holds the frame in which each jingle was first seen.
        rig.Client.StepUntil(() =>
        {
            if (scene.SePlayNum > jingles.Count)
            {
                jingles.Add(scene.Count);
            }
            return scene.MoveFlag == NewCharacterScene.Move.TouchDisplay;
        });

        Assert.Null(scene.Context!.TalkContext);
        // Without a talk the main camera stays at depth 0 and the backdrop is shown; the talk test
        // expects the opposite of both.
        Assert.Equal(0f, scene.MainCamera!.Depth);
        Assert.True(scene.BackGroundObject!.ActiveSelf);
        Assert.Equal(3, jingles.Count);
        // The first frame at or past each mark, on the fixed 1/60 s clock.
        Assert.All(jingles.Zip(NewCharacterScene.SeInCount), pair => Assert.InRange(pair.First - pair.Second, 0f, 1f / 60f + 1e-4f));
        Assert.Equal("Effect", Current(scene.GetAnimationCharacterAnimator!));
        // The welcome's plate shows the picture of its own bundle.
        Assert.EndsWith("NEWCHARA_00_galrec.png", scene.GetAnimationCharacterAnimator!.Transform.Find("Plate")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite?.Name ?? "", StringComparison.OrdinalIgnoreCase);
        Assert.False(scene.Window!.ActiveSelf);

        // The touch is what moves the fighter from its "Effect" state to "Wait" and opens the
        // window, which was still hidden just above.
        driver.Click(scene.TouchScreen!.GameObject);
        rig.Client.StepFrames(3);
        Assert.True(scene.Window.ActiveSelf);
        Assert.Equal("Wait", Current(scene.GetAnimationCharacterAnimator!));
        Assert.Equal("新しい格闘士が仲間になりました！\nさっそく育成してみましょう。", scene.WindowText);
        // The button gets a press and, one frame later, an activation as well; even so the step
        // may be posted only once.
        scene.WindowButton!.Press();
        rig.Client.StepFrames(1);
        scene.WindowButton.Activate();
        // Stops on a client error too, so a failure shows up in the check for errors below and not
        // as a wait that runs out.
        rig.Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        Assert.Single(rig.Posted(posted), path => path == StepPath);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(100));
        // The local status has to agree with the server call: with step 100 done, no welcome is
        // left to choose.
        Assert.Equal(-1, NewCharacterSceneContext.GetNowNewCharacterAnimationID(World.Current.Registry.Get<TutorialManager>()));
    }

    [Fact]
    public void With_its_talk_the_camera_goes_in_front_the_backdrop_hides_and_the_talk_s_end_brings_the_window()
    {
        SetWelcomePending(101);
        var scene = Open(1);
        // Compares by order, so a scene that has already passed into a later state also ends the
        // wait.
        rig.Client.StepUntil(() => scene.MoveFlag >= NewCharacterScene.Move.TalkEvent);

        Assert.NotNull(scene.Context!.TalkContext);
        Assert.Equal(NewCharacterScene.TalkMainCameraDepth, scene.MainCamera!.Depth);
        Assert.False(scene.BackGroundObject!.ActiveSelf);
        rig.Client.StepUntil(() =>
        {
            // Looks the talk up afresh at each check, as it may not be there yet or may already be
            // destroyed, and clicks only on every 20th frame.
            if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } talk && Time.FrameCount % 20 == 0)
            {
                talk.OnClickNextButton();
            }
            return scene.MoveFlag == NewCharacterScene.Move.DisplayWindow;
        });

        Assert.True(scene.Window!.ActiveSelf);
        // The three jingles belong to the arrival without a talk; here none may have played.
        Assert.Equal(0, scene.SePlayNum);
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void A_context_without_a_fighter_goes_home_at_once_and_leaves_the_scene_idle()
    {
        var posted = rig.Client.Clients.Attempts.Count;
        // No GetAnimationID is set, which is the case under test: the scene must set SkipFlag,
        // load no assets and post no step.
        var context = new NewCharacterSceneContext();
        SceneController.ChangeScene(NewCharacterSceneContext.SceneName, context);
        rig.Client.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) || rig.Client.Errors.Count > 0);

        Assert.True(context.SkipFlag);
        Assert.Null(context.Assets);
        Assert.Empty(rig.Client.Errors);
        Assert.DoesNotContain(StepPath, rig.Posted(posted));
    }

    private NewCharacterScene Open(int id)
    {
        var context = new NewCharacterSceneContext { GetAnimationID = id };
        SceneRoutes.ThroughLoading(NewCharacterSceneContext.SceneName, context);
        // Waits for the scene that holds this very context, since an object of the scene's type
        // may be found before its context is in place.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<NewCharacterScene>()?.Context == context || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        return GameObject.FindObjectOfType<NewCharacterScene>()!;
    }

    private void SetWelcomePending(int step)
    {
        var player = PlayerData.Manager.Get()!;
        var steps = Pending(player.TutorialStatus ?? string.Empty, step);
        // The server row and the local player must carry the same status, otherwise the scene and
        // the server would disagree on which step is open. The returned 0 only gives the
        // transaction a result.
        rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", rig.PlayerId));
            return 0;
        });
        player.TutorialStatus = steps;
    }

    /// <summary>
    /// Returns a copy of the status with the given steps set to '0'. Steps count from 1, so step
    /// 100 is index 99, and the string must be at least as long as the highest step or the write
    /// throws.
    /// </summary>
    private static string Pending(string steps, params int[] welcomes)
    {
        var marked = steps.ToCharArray();
        foreach (var step in welcomes)
        {
            marked[step - 1] = '0';
        }
        return new string(marked);
    }

    /// <summary>
    /// Names the state playing on layer 0. Single throws unless exactly one known state name
    /// matches, so an unknown state fails the test.
    /// </summary>
    private static string Current(Engine.Animation.Animator animator) =>
        animator.StateNames.Single(name => animator.GetCurrentAnimatorStateInfo(0).IsName(name));
}
