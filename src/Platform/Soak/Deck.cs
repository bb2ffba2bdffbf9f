namespace Quorvale.Platform;

/// <summary>Deals the given cards in a shuffled order, every card once a round, then shuffles again.</summary>
internal sealed class Deck<T>
{
    readonly T[] cards;
    readonly Random random;
    int dealt;

    public Deck(T[] cards, Random random)
    {
        this.cards = (T[])cards.Clone();
        this.random = random;
        dealt = this.cards.Length;
    }

    public T Deal()
    {
        if (dealt == cards.Length)
        {
            for (int i = cards.Length - 1; i > 0; i--)
            {
                int j = random.Next(i + 1);
                (cards[i], cards[j]) = (cards[j], cards[i]);
            }
            dealt = 0;
        }
        return cards[dealt++];
    }
}
