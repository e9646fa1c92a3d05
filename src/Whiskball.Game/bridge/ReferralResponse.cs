/*
 * Pairs a referral code with its link; as a record, it compares by value.
 */
namespace Whiskball.Game.Bridge;

public sealed record ReferralResponse(string code, string link);
