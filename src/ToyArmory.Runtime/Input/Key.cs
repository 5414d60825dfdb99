namespace ToyArmory.Runtime;

/// <summary>The keyboard keys a game may hold (a desktop's letters and arrows); the phone has none.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Up, Down, Left, Right, Space,
}
