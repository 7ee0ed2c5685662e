namespace Beadfall.Game.Play.Teaching;

/// <summary>The steps of the level-1 lesson, in order.</summary>
public enum LessonStep
{
    Aim = 0,
    Shoot = 1,
    MakeThree = 2,
    Swap = 3,
    Ready = 4,
    Done = 5,
}
