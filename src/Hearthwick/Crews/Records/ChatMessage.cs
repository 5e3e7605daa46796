/*
 * Carries one parsed line of clan chat to the chat view.
 */
namespace Hearthwick.Crews;

public sealed record ChatMessage(string Sender, string Text);
