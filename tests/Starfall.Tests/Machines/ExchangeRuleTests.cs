/*
 * Checks the exchange's number rules without a scene. Divisor turns a station level into a price,
 * Received divides by it and drops the fraction, Whole, Plus and Minus keep an entered amount
 * between 0 and the store, and CanChange decides whether a trade may go through.
 */
using Starfall.Machines.Rules;

namespace Starfall.Tests.Machines;

public sealed class ExchangeRuleTests
{
    /// <summary>
    /// The divisor is 2.5 - level / 5, so level 1 gives 2.3 and level 5 gives 1.5; levels outside
    /// that range take the nearer end.
    /// </summary>
    [Theory]
    [InlineData(1, 2.3f)]
    [InlineData(2, 2.1f)]
    [InlineData(3, 1.9f)]
    [InlineData(4, 1.7f)]
    [InlineData(5, 1.5f)]
    [InlineData(0, 2.3f)]
    [InlineData(-4, 2.3f)]
    [InlineData(9, 1.5f)]
    public void TheDivisorFallsWithTheStationsLevelHeldToOneToFive(int level, float divisor) =>
        Assert.Equal(divisor, ExchangeRules.Divisor(level), 5);

    /// <summary>
    /// 22 / 2.3 is 9.57 and brings 9. A negative amount brings 0, and the largest int must come
    /// through without overflow.
    /// </summary>
    [Theory]
    [InlineData(23, 1, 10)]
    [InlineData(22, 1, 9)]
    [InlineData(21, 2, 10)]
    [InlineData(3, 5, 2)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(-7, 3, 0)]
    [InlineData(23, 0, 10)]
    [InlineData(3, 12, 2)]
    [InlineData(int.MaxValue, 5, 1431655764)]
    public void WhatComesBackIsTheWholeQuotient(int given, int level, int received) =>
        Assert.Equal(received, ExchangeRules.Received(given, level));

    [Fact]
    public void EveryAmountAtEveryLevelMatchesExactDecimalDivision()
    {
        for (int level = 1; level <= 5; level++)
        for (int given = 0; given <= 2000; given++)
        {
            // Decimal holds these divisors exactly, so 21 / 2.1 is 10 and not a hair below, which
            // binary floats cannot promise before the floor.
            decimal exact = given / (2.5m - level / 5m);
            Assert.Equal((int)Math.Floor(exact), ExchangeRules.Received(given, level));
        }
    }

    /// <summary>
    /// NaN and negative stores enter 0. A store beyond the int range, such as 3e9, is held at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7.6f, 7)]
    [InlineData(0.99f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(3e9f, int.MaxValue)]
    public void AllInEntersTheWholePartOfTheStore(float store, int entered) =>
        Assert.Equal(entered, ExchangeRules.Whole(store));

    /// <summary>
    /// The result is the smaller of the raised amount and the store's whole part, so an entry of 20
    /// falls to 12 when the store holds 12. The last row would overflow if the sum were taken in
    /// int.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 15.5f, 15)]
    [InlineData(5, 10, 100f, 15)]
    [InlineData(0, 1, 0.5f, 0)]
    [InlineData(20, 1, 12f, 12)]
    [InlineData(0, 10, float.NaN, 0)]
    [InlineData(int.MaxValue - 1, 10, float.PositiveInfinity, int.MaxValue)]
    public void PlusAddsAStepOrTakesWhatTheStoreHolds(int given, int step, float store, int after) =>
        Assert.Equal(after, ExchangeRules.Plus(given, step, store));

    [Theory]
    [InlineData(5, 10, 0)]
    [InlineData(15, 10, 5)]
    [InlineData(0, 1, 0)]
    public void MinusNeverGoesBelowNothing(int given, int step, int after) =>
        Assert.Equal(after, ExchangeRules.Minus(given, step));

    /// <summary>
    /// A trade that would bring 0 is refused even with a full store, so goods are not given away
    /// for nothing. NaN counts as a store that cannot cover the amount.
    /// </summary>
    [Theory]
    [InlineData(23, 10, 23f, true)]
    [InlineData(23, 10, 22.99f, false)]
    [InlineData(1, 0, 100f, false)]
    [InlineData(0, 0, 100f, false)]
    [InlineData(23, 10, float.NaN, false)]
    public void AnExchangeWantsSomethingEachWayAndTheStoreToHoldIt(int given, int received, float store, bool allowed) =>
        Assert.Equal(allowed, ExchangeRules.CanChange(given, received, store));
}
