using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// How a room's walls are finished inside: the wall surface, an optional lower band (panelling or tiles) up to
/// <see cref="DadoHeight"/> with a rail on top, the wood of its skirting and door and window frames (none: no
/// skirting, as on tiles), and the cloth of its curtains (none: bare windows).
/// </summary>
public sealed record RoomFinish(Material Wall, Material? Dado = null, float DadoHeight = 0.9f, Material? Trim = null, Material? Curtain = null);
