namespace Purrlour.Game;

/// <summary>A stage of a cat's visit: a chain of steps, each of which starts the next, under the cat's controller.</summary>
public abstract class CareStage : BasicEntity
{
    /// <summary>As the stage's turn comes, passes each cue on from the stage's own notifications.</summary>
    public abstract void Listen(StageCues cues);

    /// <summary>A scene of the stage, found by name. The art of the scene after it is kept ready meanwhile.</summary>
    protected Node Scene(string name, string? comesNext = null)
    {
        if (comesNext is not null)
            Steps.ComesNext(Node.FindInChild(comesNext));
        return Node.FindInChild(name);
    }

    /// <summary>Starts the next step, in front of which a scene fades away.</summary>
    protected Wait Next(IEnumerator<Wait> step, Node fading)
    {
        StartRoutine(step);
        return Steps.FadeAway(fading);
    }

    /// <summary>A clip step: plays a scene's clip, and then starts the next step as the scene fades away.</summary>
    /// <param name="name">The scene.</param>
    /// <param name="next">The step after it.</param>
    /// <param name="comesNext">The scene of that step.</param>
    /// <param name="play">How the scene is played; <see cref="Steps.PlayScene(Node, string, Action?)"/> unless it is
    /// given.</param>
    protected IEnumerator<Wait> ClipStep(
        string name, IEnumerator<Wait> next, string comesNext, Func<Node, Wait>? play = null)
    {
        Node scene = Scene(name, comesNext);
        yield return play is null ? Steps.PlayScene(scene) : play(scene);
        yield return Next(next, fading: scene);
    }
}

/// <summary>What a controller asks to hear from the stage whose turn it is.</summary>
/// <param name="LoadNext">The next stage is to be made now, hidden, so that it is ready when this one ends.</param>
/// <param name="Over">This stage has ended, and the next is to be shown.</param>
/// <param name="ReadyLofi">The cat's lofi scene is to be made ready, hidden.</param>
/// <param name="ShowLofi">The cat's lofi scene is to open.</param>
public sealed record StageCues(Action LoadNext, Action Over, Action ReadyLofi, Action ShowLofi);
