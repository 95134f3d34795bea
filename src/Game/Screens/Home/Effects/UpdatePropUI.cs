using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>The icon of a prop or a crystal. As a reward it wears a ribbon with its count.</summary>
public sealed class UpdatePropUI : Node
{
    private readonly Picture _icon = new Picture(Icons.Crystal).Sized(104);
    private readonly Panel _ribbon = new Panel(Theme.Coral.Flat(14)).Sized(84, 44).At(0, -52);
    private readonly Label _count = new("", Theme.Coral.Text(32));

    public UpdatePropUI() => AddRange(_icon, _ribbon.With(_count));

    public void Init(ItemType itemType, bool isReward, int addCount)
    {
        (_ribbon.Active, _count.Text) = (isReward, $"{addCount}");
        _icon.Sprite = Picture.Load(ItemIcons.Of(itemType));
    }
}
