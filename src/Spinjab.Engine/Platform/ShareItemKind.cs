/*
 * Tags each item in a request so values can be looked up by kind.
 */
namespace Spinjab.Engine.Platform;

public enum ShareItemKind { File, Subject, Text, Url }
