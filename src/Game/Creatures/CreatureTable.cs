using Quorvale.Game.Flow;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The fighting numbers of each wild creature, by kind name. Timid kinds flee (their notice range
/// is how near the hero comes before they bolt); fighting kinds notice, run up, wind up and strike,
/// and give up past their leash. The same numbers are listed in the combat notes of the docs.
/// </summary>
public static class CreatureTable
{
    /// <summary>One kind's numbers; <c>Call</c> is how far a fighter's cry reaches the idle ones of its kind.</summary>
    public sealed record Row(string Kind, bool Fights, int Health, int Attack, int Defence, float Speed,
        float Notice, float Leash, float WindUp, float Recover, bool Stable, int Exp, float Call = 14f)
    {
        /// <summary>The kind's health at <paramref name="choice"/>.</summary>
        public int HealthAt(Difficulty choice) => Difficulties.Scale(Health, Difficulties.HealthPercent(choice));

        /// <summary>The kind's blow at <paramref name="choice"/>.</summary>
        public int AttackAt(Difficulty choice) => Difficulties.Scale(Attack, Difficulties.DamagePercent(choice));
    }

    /// <summary>Every kind, timid first.</summary>
    public static readonly Row[] Rows =
    {
        new("Rabbit", false, 20, 0, 0, 6f, 9f, 0f, 0f, 0f, false, 5),
        new("Fox", false, 35, 0, 0, 6.5f, 11f, 0f, 0f, 0f, false, 10),
        new("Deer", false, 45, 0, 0, 7f, 14f, 0f, 0f, 0f, false, 12),
        new("Goat", true, 60, 28, 0, 5.5f, 10f, 20f, 0.6f, 0.8f, false, 12, Call: 14f),
        new("Boar", true, 100, 14, 0, 5.5f, 14f, 24f, 0.7f, 0.8f, false, 20, Call: 20f),
        new("Wolf", true, 70, 20, 0, 6.5f, 16f, 28f, 0.55f, 0.7f, false, 25, Call: 20f),
        new("Bear", true, 160, 40, 2, 4.5f, 18f, 24f, 1.0f, 1.2f, true, 60),
        new("Hyena", true, 100, 36, 0, 6.5f, 21f, 34f, 0.55f, 0.7f, false, 25, Call: 30f),
    };

    /// <summary>The row of kind <paramref name="kind"/>; null for a name it does not know.</summary>
    public static Row? Of(string kind)
    {
        foreach (var r in Rows) if (r.Kind == kind) return r;
        return null;
    }
}
