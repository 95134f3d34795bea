/*
 * Lays out a wooden frame with a card inside it, and hangs three tab buttons on the frame. Each
 * button is paired in _tabs with a lazy scrolling list on the clipped sheet, and ShowViewByIndex
 * lights one button and activates its list alone.
 */
namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The collection's frame and its three tabs. A tab's list is built when it is first opened.</summary>
public sealed class CollectionView : Node
{
    private const float FrameWidth = 1010;
    private const float Top = 270;
    private const float Bottom = 250;
    private const float Border = 22;
    private const float TabPitch = 316;

    private readonly List<(Button Button, Node View)> _tabs = [];

    public CollectionView()
    {
        // The frame keeps its width, and takes what height the bars leave.
        var frame = Add(new Panel(Theme.Wood.Flat(64) with { LineWidth = 6, Lip = 14 }).Stretched(0, Top, 0, Bottom));
        (frame.AnchorMin, frame.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        // Set once both anchors lie on the middle line, where the width no longer follows the
        // parent.
        frame.Width = FrameWidth;
        var card = frame.Add(new Panel(Theme.Card).Stretched(Border, 64, Border, Border));
        var sheet = card.Add(new Node { ClipsChildren = true, ClipRadius = 44 }.Stretched(Theme.Card.LineWidth));

        AddTab("Rooms", CollectionTexts.Rooms, () => new RoomView());
        AddTab("Journeys", CollectionTexts.Journeys, () => new JourneyView());
        AddTab("Plants", CollectionTexts.Plants, () => new DailyView());
        // Runs after the three tabs are added, since it sets the tone and visibility of those in
        // the list at that time.
        ShowViewByIndex(0);

        void AddTab(string name, string caption, Func<Node> list)
        {
            // Read before the tab is added, so the first gets 0. The local keeps its value for the
            // click handler, and places the buttons at -316, 0 and 316.
            var index = _tabs.Count;
            var button = new Button(Theme.Teal, T(caption), () => ShowViewByIndex(index)).Named(name).Sized(300, 104);
            var view = new LazyNode(() => new ScrollView(list()).Stretched()).Stretched();
            _tabs.Add((frame.Add(button.At(Anchor.Top, (index - 1) * TabPitch, 18)), sheet.Add(view)));
        }
    }

    private void ShowViewByIndex(int shown)
    {
        foreach (var (index, (button, view)) in _tabs.Index())
            (button.Tone, view.Active) = (index == shown ? Theme.Amber : Theme.Teal, index == shown);
    }
}
