using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The one game scene, built in code: the camera and the event system, the managers, the hit
/// effects and the light, the lit play field under the unlit interface, and the controllers wired to them.</summary>
public static class GameScene
{
    public const string SceneName = "Game";

    /// <summary>Tunes the world's physics, registers the scene under <see cref="SceneName"/> and loads it.</summary>
    public static void Build(World world, GameSceneOptions options)
    {
        UiSystem.Of(world).ReferenceSize = Layout.Screen;
        world.Clock.FixedDeltaTime = Tuning.Physics.FixedStep;
        var physics = PhysicsWorld2D.Of(world);
        physics.Gravity = new Vector2(0f, -Tuning.Physics.Gravity);
        // At 90 steps a second the fastest throw moves no further per step than the ball's and the rim's radii
        // together: a grazing touch of the rim may be missed, but no wall or floor can be passed through, and
        // the sweep would cost an allocation per step and contact.
        physics.ContinuousCollision = false;
        TextLanguage.Of(world).Fixed = options.Language;
        world.Scenes.Register(SceneName, () => Create(options));
        world.Scenes.Load(SceneName);
    }

    static void Create(GameSceneOptions options)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Theme.CameraBackground;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        ManagersBuilder.Build(options);
        var field = FieldCanvasBuilder.Build(BrekPreferences.modeControl.Value);
        EffectsBuilder.Build(field.Play.Transform);
        var ui = InterfaceBuilder.Build();
        FrameRateBuilder.Build(options.ShowFrameRate);
        ControllersBuilder.Build(field, ui);
    }
}
