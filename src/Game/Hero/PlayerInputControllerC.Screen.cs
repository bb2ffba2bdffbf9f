using Quorvale.Game.Interface;

namespace Quorvale.Game.Hero;

// The hero as the heads-up display knows it.
public sealed partial class PlayerInputControllerC : IHeroScreen
{
    bool IHeroScreen.tutorial => tutorial;
    int IHeroScreen.tutorialprogress { get => tutorialprogress; set => tutorialprogress = value; }
    bool IHeroScreen.eats { get => eats; set => eats = value; }
    float IHeroScreen.stamina => stamina;
}
