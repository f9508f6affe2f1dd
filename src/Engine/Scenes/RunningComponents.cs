using System.Collections;

namespace Limber.Engine;

/// <summary>The components that are running, kept in the lists that a frame walks through.</summary>
internal sealed class RunningComponents
{
    private static readonly Step[] Broadcasts =
    [
        Step.FirstFrame,
        Step.PhysicsStep,
        Step.Frame,
        Step.LateFrame,
        Step.AppPause,
        Step.DrawEditorMarkers,
    ];

    private readonly Dictionary<Step, List<Component>> _byStep = Broadcasts.ToDictionary(
        step => step,
        _ => new List<Component>()
    );

    private readonly Dictionary<Type, IList> _byType = [];
    private readonly List<Component> _turn = [];

    /// <summary>A list that stays up to date from now on, in the order in which its components began to run.</summary>
    public List<T> OfType<T>(SceneSet scenes)
        where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out var list))
            _byType[typeof(T)] = list = scenes.Components.Where(each => each.IsRunning).OfType<T>().ToList();
        return (List<T>)list;
    }

    /// <summary>Lists a component that began to run, or drops one that stopped.</summary>
    public void Update(Component component)
    {
        foreach (var (step, list) in _byStep)
        {
            if (!component.Kind.Takes(step) || (step == Step.FirstFrame && component.HasStarted))
                continue;
            if (component.IsRunning)
                InsertByPriority(list, component);
            else
                list.Remove(component);
        }
        foreach (var (type, list) in _byType)
        {
            if (!type.IsInstanceOfType(component))
                continue;
            if (component.IsRunning)
                list.Add(component);
            else
                list.Remove(component);
        }
    }

    /// <summary>Gives new components their first frame, and also those that this in turn wakes.</summary>
    public void StartNewcomers()
    {
        var waiting = _byStep[Step.FirstFrame];
        while (waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            next.Run(Step.FirstFrame);
        }
    }

    /// <summary>One step of everything running. What is woken on the way waits for the next round.</summary>
    public void Broadcast(Step step)
    {
        StartNewcomers();
        _turn.AddRange(_byStep[step]);
        foreach (var component in _turn)
        {
            if (component.IsRunning)
                component.Run(step);
        }
        _turn.Clear();
    }

    private static void InsertByPriority(List<Component> list, Component component)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Kind.Priority > component.Kind.Priority)
            index--;
        list.Insert(index, component);
    }
}
