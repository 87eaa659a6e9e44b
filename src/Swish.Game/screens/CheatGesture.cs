using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The hidden gesture on the scene object "cheatBtn": holding it for five seconds opens every lockable
/// item until the game ends. The first release ends the gesture for the rest of the screen's life.</summary>
public static class CheatGesture
{
    public const string objectName = "cheatBtn";
    const float holdTime = 5f;

    public static void Arm(Behaviour owner)
    {
        var image = Find(owner.World)?.GetComponent<Image>();
        if (image == null) return;
        var gesture = new CompositeDisposable().AddTo(owner);
        image.OnPointerDownAsObservable()
            .Delay(TimeSpan.FromSeconds(holdTime), ObservableSystem.DefaultTimeProvider)
            .Subscribe(_ =>
            {
                if (Setting.Inst != null) Setting.Inst.isGodMode = true;
                BrekSound.Click();
            })
            .AddTo(gesture);
        image.OnPointerUpAsObservable().Subscribe(_ => gesture.Clear()).AddTo(gesture);
    }

    static GameObject? Find(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (BrekLab.FindChildObj(root.Transform, objectName) is { ActiveInHierarchy: true } found) return found;
        return null;
    }
}
