using Quorvale.Game.Tests.Architecture.Fixture.High;

// Two small folders for the reading of uses: each type of the low one uses the high one in one
// way only, and the high one uses a low type back, so the two make a cycle.
namespace Quorvale.Game.Tests.Architecture.Fixture.High
{
    public class Thing
    {
        public static int Count;
        public Low.ByBase back;
        public static void Do() { }
    }

    public interface IThing { }

    [AttributeUsage(AttributeTargets.Method)]
    public sealed class ThingAttribute : Attribute { }
}

namespace Quorvale.Game.Tests.Architecture.Fixture.Low
{
    public class ByBase : Thing { }
    public class ByInterface : IThing { }
    public class ByConstraint<T> where T : Thing { }
    public class ByField { public Thing held; }
    public class ByListField { public List<Thing> held; }
    public class ByProperty { public Thing Held => null; }
    public class ByEvent { public event Action<Thing> Heard { add { } remove { } } }
    public class ByParameter { public void Take(Thing thing) { } }
    public class ByLocal { public string Make() { var thing = new Thing(); return thing.ToString(); } }
    public class ByStaticCall { public void Call() => Thing.Do(); }
    public class ByStaticField { public int Read() => Thing.Count; }
    public class ByTypeOf { public Type Name() => typeof(Thing); }
    public class ByGenericCall { public object Find() => Activator.CreateInstance<Thing>(); }
    public class ByLambda { public Func<object> Later() => () => new Thing(); }
    public class ByIterator { public IEnumerable<object> Steps() { yield return new Thing(); } }
    public class ByAttribute { [Thing] public void Marked() { } }
    public class ByName { public string Name() => nameof(Thing) + "Quorvale.Game.Tests.Architecture.Fixture.High.Thing"; }
}
