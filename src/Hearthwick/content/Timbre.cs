namespace Hearthwick;

/// <summary>The voices of the synthesiser: a pure tone, a warm soft one, a bell, a buzzy square, a brassy one.</summary>
internal enum Timbre
{
    Sine,
    Soft,
    Bell,
    Square,
    Brass,
}
