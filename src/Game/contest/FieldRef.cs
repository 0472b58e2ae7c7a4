using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>A field of a record, read and written through one accessor (so a table row can name it).</summary>
public delegate ref TField FieldRef<in TOwner, TField>(TOwner owner);
