"""Putting a generator's row into a list that several generators share (creation rows, attribute entries, ...)."""


def put_row(rows, row, key):
    """Replaces the row whose `key` matches `row`'s in its place, so each generator's rows keep their order in the
    shared file whichever ran last; appends the row when none matches."""
    for i, other in enumerate(rows):
        if other[key] == row[key]:
            rows[i] = row
            return
    rows.append(row)
