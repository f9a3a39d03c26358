namespace Fletchwood.Game;

// The handler types of the event hub, one per number of arguments. Each is a multicast delegate: the hub
// keeps every handler of a code in one value and calls them in the order they were added.

public delegate void CallBack();

public delegate void CallBack<T>(T arg);

public delegate void CallBack<T, X>(T arg1, X arg2);

public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);
