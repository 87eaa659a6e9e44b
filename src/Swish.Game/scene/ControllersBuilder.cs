/*
 * Attaches the controller components in order of dependency: the ring and the ball first, since
 * the game controller takes both, then the controller, then the helpers that hold a reference to
 * it. Build reads its references from the two parts records, so the field and the interface have
 * to be built before it runs. Links from objects made earlier to ones made later are filled in
 * afterwards by plain assignment.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Puts the game's controllers on the built scene and wires every reference they read: the ball,
/// the ring, the lose panel, the start screen and the game controller, and the controls that call the
/// controller directly (pause, resume and the tap area).</summary>
public static class ControllersBuilder
{
    public static GameMode Build(FieldParts field, InterfaceParts ui)
    {
        // The initializer sets the fields before AddComponent receives the object, so the
        // component has its references when it is attached.
        var ring = field.Ring.Root.GameObject.AddComponent(new Ring
        {
            triggers = [.. field.Ring.Triggers],
            triggerSlower = field.Ring.BrakeZone,
            webTrans = field.Ring.Net,
            zoneRect = field.RingZone,
            goalParticleSystem = field.Ring.GoalBurst,
            webParticleSystem = field.Ring.NetBurst,
        });
        var ball = field.Ball.Root.GameObject.AddComponent(new Ball
        {
            rigidBall = field.Ball.Body,
            ballCollider = field.Ball.Collider,
            zoneRect = field.BallZone,
            trailParticle = field.Ball.Trail,
        });
        // The mark was built with the canvas, before there was a ball, so its reference is set
        // now.
        field.TopMark.ball = ball;
        // The panel's root must already carry a Lose component; the ! checks nothing at run time.
        var lose = ui.Lose.Root.GetComponent<Lose>()!;
        ui.Canvas.GameObject.AddComponent(new StartScreen
        {
            screenCanvasGroup = [ui.Menu.Screen, ui.Play.Screen],
            mainCanvasRect = ui.Canvas,
            settingObj = ui.Settings,
            infoTemplate = ui.InfoTemplate,
            bestScoreText = ui.Menu.BestScore,
        });

        var pad = field.Pad;
        var game = new GameObject("Game").AddComponent(new GameMode
        {
            ring = ring,
            ball = ball,
            drager = pad.Drager,
            timerGame = ui.Play.Timer,
            scoreText = ui.Play.Score,
            pauseObj = ui.Pause.Root,
            lose = lose,
            gameCanvasGroup = field.Court,
            ballCanvasGroup = field.Play,
            pauseBtnObj = ui.Play.PauseButton.GameObject,
            warningText = ui.Play.Hint,
            touchPadConturImage = pad.ConturMode0,
            touchPadConturMode1Image = pad.ConturMode1,
            touchBGMode0Image = pad.BackgroundMode0,
            touchBGMode1Image = pad.BackgroundMode1,
            touchPadCanvasGroup = pad.Group,
            goalParticles = field.Ring.GoalSparkle,
            trailDotList = [.. pad.AimDots],
            maxDeltaMove = Tuning.Throw.MaxDeltaMove,
            force = Tuning.Throw.Force,
            bonusTexts = [.. ui.Play.BonusLabels],
            wallEffect = new EffectSet(Color.White, 0f, 0f, Tuning.Feedback.WallVibration),
            ringEffect = new EffectSet(Color.White, 0f, 0f, Tuning.Feedback.RimVibration),
            goalEffect = new EffectSet(Color.White, Tuning.Feedback.GoalFlashIntensity, Tuning.Feedback.GoalFlashTime, Tuning.Feedback.GoalVibration),
        });

        field.Guide.game = game;
        game.GameObject.AddComponent<GameKeys>();
        game.GameObject.AddComponent(new AimKeys { game = game });
        // The controller and the tally refer to each other, so this link has to wait until the
        // controller exists.
        game.tally = game.GameObject.AddComponent(new GameTally { game = game });
        // AddTo ties the subscription to the controller, so it ends when the controller does.
        ui.Play.PauseButton.OnClick.Subscribe(_ => game.ShowPause(true)).AddTo(game);
        // Resume is nullable: a pause panel built without that button makes this line throw.
        ui.Pause.Resume!.OnClick.Subscribe(_ => game.ShowPause(false)).AddTo(game);
        field.TapArea.OnPointerClickAsObservable().Subscribe(_ => game.TapScreen()).AddTo(game);
        return game;
    }
}
