namespace Starfall.Platform.Services;

/// <summary>
/// The keys the game answers to besides the back key: confirm (Enter), the arrows, Tab and Space that move and
/// press the keyboard's focus, Shift as Tab's modifier, and the letters and digits that hotkeys use.
/// </summary>
[Flags]
public enum Keys : ulong
{
    None = 0,
    Confirm = 1,
    Up = 1 << 1,
    Down = 1 << 2,
    Left = 1 << 3,
    Right = 1 << 4,
    Tab = 1 << 5,
    Space = 1 << 6,
    Shift = 1 << 7,
    A = 1 << 8, B = 1 << 9, C = 1 << 10, D = 1 << 11, E = 1 << 12, F = 1 << 13, G = 1 << 14, H = 1 << 15,
    I = 1 << 16, J = 1 << 17, K = 1 << 18, L = 1 << 19, M = 1 << 20, N = 1 << 21, O = 1 << 22, P = 1 << 23,
    Q = 1 << 24, R = 1 << 25, S = 1 << 26, T = 1 << 27, U = 1 << 28, V = 1 << 29, W = 1 << 30, X = 1UL << 31,
    Y = 1UL << 32, Z = 1UL << 33,
    D0 = 1UL << 34, D1 = 1UL << 35, D2 = 1UL << 36, D3 = 1UL << 37, D4 = 1UL << 38,
    D5 = 1UL << 39, D6 = 1UL << 40, D7 = 1UL << 41, D8 = 1UL << 42, D9 = 1UL << 43,
}
