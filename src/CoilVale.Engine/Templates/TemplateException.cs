namespace CoilVale.Engine.Templates;

/// <summary>A layout or template that refers to something that does not exist; the message names file and node.</summary>
public sealed class TemplateException(string message) : Exception(message);
