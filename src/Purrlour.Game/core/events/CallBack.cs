namespace Purrlour.Game;

/// <summary>Called when a read, a load or an ad has finished.</summary>
public delegate void CallBack();

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T>(T arg);

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T, in V>(T arg1, V arg2);

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T, in V, in U>(T arg1, V arg2, U arg3);
