/*
 * Measures the bytes allocated on the test's thread while a UI runs, and requires none once it is
 * warm. Each test builds a scene, repeats its interactions to get first-time allocations out of
 * the way, then reads the thread's counter around a further stretch of frames. One test covers
 * hovering, dragging, idling and reading the draw list; the other covers a press cut short by its
 * element being disabled.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.UI;

public class UiAllocationTests
{
    [Fact]
    public void A_steady_ui_allocates_nothing_per_frame_idle_hovered_dragged_and_drawn()
    {
        using var ui = new UiScene();
        var texts = new List<Text>();
        for (int i = 0; i < 6; i++)
        {
            var rect = ui.Element($"button{i}", new(100, 200 + i * 150), new(500, 320 + i * 150));
            rect.GameObject.AddComponent<Image>().Sprite = SpriteFactory.RoundedRect(24);
            rect.GameObject.AddComponent<Button>();
            var label = RectTransform.Create("label", rect);
            label.Stretch();
            var text = label.GameObject.AddComponent<Text>();
            // The strings are made here, before measuring. Bold markup, a line break and best fit
            // together take the layout through its styled, multi-line and size-searching work.
            text.Value = $"<b>Button</b> number {i}\nsecond line";
            text.BestFit = true;
            texts.Add(text);
        }
        var track = ui.Element("slider", new(600, 200), new(1000, 240));
        track.GameObject.AddComponent<Image>();
        var fill = RectTransform.Create("fill", track);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var system = UiSystem.Of(ui.Host.World);
        float laidOut = 0f, drawnAlpha = 0f;
        int drawn = 0;
        // Reads the draw list and the text layouts on each update, so their cost falls inside the
        // measured frames. The sums are checked at the end to show that this work really ran.
        new Swish.Engine.GameObject("renderer stand-in").AddComponent<ActionBehaviour>().OnUpdate = () =>
        {
            var drawList = system.GetDrawList();
            drawn = drawList.Count;
            for (int i = 0; i < drawList.Count; i++) drawnAlpha += drawList[i].Color.A;
            foreach (var text in texts) laidOut += text.GetLayout().FontSize;
        };

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // The remainder is taken first, so t runs from 0 to 0.975 and the pointer from y
                // 200 to 1077.5, crossing all six buttons and the gaps between them.
                float t = i % 40 / 40f;
                ui.Host.MoveTo(new Vector2(300f, 200f + t * 900f));
                ui.Host.Step();
            }
            ui.Host.Press(new Vector2(620f, 220f));
            for (int i = 0; i < count; i++)
            {
                // Moves x from 620 to 980 and starts again, staying inside the slider's track,
                // which spans 600 to 1000.
                ui.Host.MoveTo(new Vector2(620f + i % 37 * 10f, 220f));
                ui.Host.Step();
            }
            ui.Host.Release(new Vector2(700f, 220f));
            ui.Host.Step(count);
        }

        // Sixty frames are more than the 40 of a hover sweep and the 37 of a drag, so each
        // position has been visited once before measuring.
        Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Six buttons with an image and a label each make 12, and the slider's track and fill make
        // 14.
        Assert.Equal(14, drawn);
        Assert.True(slider.Value > 0f && laidOut > 0f && drawnAlpha > 0f);
    }

    [Fact]
    public void A_press_lost_when_its_element_stops_taking_events_ends_without_allocating()
    {
        using var ui = new UiScene();
        var rect = ui.Element("pad", new(100, 100), new(500, 500));
        rect.GameObject.AddComponent<Image>();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var releases = rect.GameObject.AddComponent<ReleaseCounter>();
        var centre = new Vector2(300f, 300f);
        // Warmed up by presses that end the ordinary way only: the lost press's way out is first taken measured.
        for (int i = 0; i < 40; i++)
        {
            ui.Host.Press(centre);
            ui.Host.Step();
            ui.Host.Release(centre);
            ui.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Press(centre);
        ui.Host.Step();
        // Taken away while the press is still held, so the next step has to end the press without
        // a release from the pointer.
        group.Interactable = false;
        ui.Host.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Forty ordinary releases and one for the lost press: the handler is still told that the
        // press ended.
        Assert.Equal(41, releases.Count);
    }

    /// <summary>
    /// Counts in a plain integer, so the handler adds nothing to the measured bytes.
    /// </summary>
    sealed class ReleaseCounter : Swish.Engine.Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public int Count;
        public void OnPointerDown(PointerEventData data) { }
        public void OnPointerUp(PointerEventData data) => Count++;
    }
}
