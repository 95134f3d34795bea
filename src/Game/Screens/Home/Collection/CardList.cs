namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>Cards in two columns, or a picture and a hint while there is none to show.</summary>
public abstract class CardList : Column
{
    private const float Gap = 26;

    private Node? _emptyNotice;

    protected CardList(Vector2 cardSize)
    {
        Padding = new Vector2(0, Gap / 2);
        Cards = Add(new Grid(2, cardSize + new Vector2(Gap, Gap + 10)));
    }

    protected Grid Cards { get; }

    protected abstract Node[] EmptyNotice();

    protected void RefreshEmptyNotice()
    {
        _emptyNotice?.Destroy();
        _emptyNotice = Cards.Children.Any(card => card.Active && !card.IsDoomed)
            ? null
            : Add(new Column(28) { Padding = new Vector2(0, 220) }.With(EmptyNotice()));
    }
}
